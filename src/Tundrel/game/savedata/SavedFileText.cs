using System.Text;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>The text of a saved file as both kinds of saved files are read: only a regular file within its size cap, strict UTF-8, with or without a byte order mark.</summary>
internal static class SavedFileText
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Null once the text is in hand; otherwise why there is none, with the reason for the log.</summary>
    public static LoadOutcome? Read(string file, int maxBytes, out string text, out string reason)
    {
        text = "";
        switch (SafeFile.Read(file, maxBytes, out var bytes, out reason))
        {
            case FileRead.Missing:
                return LoadOutcome.Missing;
            case FileRead.Unreadable:
                return LoadOutcome.Unreadable;
            case FileRead.NotRegular or FileRead.TooLarge:
                return LoadOutcome.Unusable;
        }

        // Some editors begin a file with a byte order mark.
        var bom = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            text = StrictUtf8.GetString(bytes, bom, bytes.Length - bom);
        }
        catch (DecoderFallbackException)
        {
            reason = "not UTF-8 text";
            return LoadOutcome.Unusable;
        }

        return text.Length == 0 ? LoadOutcome.Empty : null;
    }
}
