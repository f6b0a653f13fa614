namespace Tundrel.Engine;

/// <summary>What a path names once links are followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A device, a named pipe, a socket: opening one may block or never end.</summary>
    Special,

    /// <summary>A link whose target does not exist.</summary>
    DanglingLink,
}
