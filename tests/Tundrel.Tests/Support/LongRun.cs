namespace Tundrel.Tests.Support;

/// <summary>The trait of the bot's long runs, which <c>scripts/test --quick</c> leaves out.</summary>
internal static class LongRun
{
    public const string Trait = "Category";
    public const string Value = "LongRun";
}
