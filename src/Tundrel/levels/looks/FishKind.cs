namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The proportions and colours of one kind of fish, shared by its 3D model and its counter icon.
/// Lengths are in metres along the fish; height is from belly to back.
/// </summary>
internal sealed record FishKind(
    string Name,
    float Length,
    float Height,
    float Width,
    string Skin,
    string Belly,
    string Fins,
    string Marks,
    FishMarks Pattern,
    float TailSize,
    float DorsalLength)
{
    public static readonly FishKind[] All =
    [
        // A perch: stocky, banded, with a spiky back fin.
        new("Perch", 0.6f, 0.24f, 0.13f, "#F28C28", "#FFD9A0", "#E0452F", "#A84F12", FishMarks.Bands, 0.17f, 0.34f),

        // A trout: long and slim, spotted.
        new("Trout", 0.7f, 0.17f, 0.11f, "#3FB8A0", "#CDEFE3", "#2A8576", "#F3F6D8", FishMarks.Spots, 0.15f, 0.16f),

        // A bream: short, tall and round, with a big tail and a long back fin.
        new("Bream", 0.55f, 0.32f, 0.12f, "#A874D6", "#E3D0F5", "#7A4BB0", "#8C5BC2", FishMarks.None, 0.22f, 0.4f),
    ];
}
