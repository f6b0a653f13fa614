namespace Tundrel.Engine;

/// <summary>What a path names once links are followed, or, asked of the entry itself, whether it is a link.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A device, a named pipe, a socket: opening one may block or never end.</summary>
    Special,

    /// <summary>A link whose target does not exist.</summary>
    DanglingLink,

    /// <summary>A link, asked of the entry itself without following it.</summary>
    Link,
}
