using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Families of penguins on the strip of ice between the plots and the shore: two adults sharing a
/// wander area, and one or two chicks at their mother's heels. Each lake has its own three spots.
/// </summary>
public static class PenguinFamilies
{
    public const int Families = 3;

    /// <summary>Chicks potter about within this of their mother and follow her when she goes further.</summary>
    public const float ChickReach = 1.2f;

    // Areas for the adults, clear of the plots and the hut. A chick strays at most its reach
    // beyond one, and even then stays short of the nearest the shore of any lake comes.
    private static readonly (Vector3 Centre, Vector2 Size)[] Spots =
    [
        (new Vector3(20.25f, 0f, -4f), new Vector2(2.5f, 6f)),
        (new Vector3(-20.25f, 0f, 4f), new Vector2(2.5f, 6f)),
        (new Vector3(4f, 0f, -20.25f), new Vector2(6f, 2.5f)),
        (new Vector3(20.25f, 0f, 6f), new Vector2(2.5f, 5f)),
        (new Vector3(-5f, 0f, -20.25f), new Vector2(6f, 2.5f)),
        (new Vector3(8f, 0f, 19.5f), new Vector2(6f, 2f)),
    ];

    private static readonly Vector3[] ChickOffsets = [new(0.45f, 0f, -0.35f), new(-0.45f, 0f, -0.35f)];

    /// <summary>The wander areas of a lake's families, as centre and size (X by Z).</summary>
    public static (Vector3 Centre, Vector2 Size) Spot(int lake, int family) =>
        Spots[(lake + family * 2) % Spots.Length];

    /// <summary>Whether <paramref name="point"/> lies within <paramref name="margin"/> of a family's area on that lake.</summary>
    public static bool Near(int lake, Vector3 point, float margin)
    {
        for (var family = 0; family < Families; family++)
        {
            var (centre, size) = Spot(lake, family);
            if (MathF.Abs(point.X - centre.X) <= size.X / 2f + margin && MathF.Abs(point.Z - centre.Z) <= size.Y / 2f + margin)
            {
                return true;
            }
        }

        return false;
    }

    public static void Build(int lake)
    {
        var random = new Random(lake * 7919 + 23);
        var adult = Assets.Load<AIData>(PenguinBrains.AdultName);
        var young = Assets.Load<AIData>(PenguinBrains.ChickName);
        for (var family = 0; family < Families; family++)
        {
            var (centre, size) = Spot(lake, family);
            var area = new SceneObject("Penguin Area").AddComponent<NavigationPointer>();
            area.Transform.Position = centre;
            area.size = size;
            area.type = NavigationPointer.PointerType.RECTANGLE;

            var mother = AddAdult("Penguin", area, adult, random);
            AddAdult("Penguin", area, adult, random);
            var chicks = 1 + (lake + family) % 2;
            for (var i = 0; i < chicks; i++)
            {
                AddChick(mother, ChickOffsets[i], young, random);
            }
        }
    }

    private static Penguin AddAdult(string name, NavigationPointer area, AIData? brain, Random random)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = area.Transform.Position +
                                 new Vector3(Next(random, -0.5f, 0.5f) * area.size.X, 0f, Next(random, -0.5f, 0.5f) * area.size.Y);
        obj.Transform.Rotation = MathUtil.Euler(0f, Next(random, 0f, 360f), 0f);
        var penguin = obj.AddComponent<Penguin>();
        penguin.brain = brain;
        penguin.navigationPointer = area;
        penguin.idleDuration = Next(random, 2.5f, 5f);
        penguin.moveDuration = Next(random, 3f, 5f);
        penguin.m_animator = obj.AddComponent<AnimationController>();
        PenguinAnimations.AddStates(penguin.m_animator, 0.55f);
        PenguinLook.Attach(penguin, Next(random, 0f, 100f));
        return penguin;
    }

    private static void AddChick(Penguin mother, Vector3 offset, AIData? brain, Random random)
    {
        var obj = new SceneObject("Penguin Chick");
        obj.Transform.Position = mother.Transform.Position + offset;
        obj.Transform.Rotation = mother.Transform.Rotation;
        var chick = obj.AddComponent<MiniPenguin>();
        chick.brain = brain;
        chick.mom = mother;
        chick.offset = offset;
        chick.maxDistance = ChickReach;
        chick.idleDuration = Next(random, 1f, 2f);
        // Its first spot to potter to is where it stands, not the middle of the lake.
        chick.target = obj.Transform.Position;
        chick.m_animator = obj.AddComponent<AnimationController>();
        PenguinAnimations.AddStates(chick.m_animator, 0.35f);
        PenguinLook.Attach(chick, Next(random, 0f, 100f));
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
