using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.View;
using VantorGames.UITemplate;
using VantorLibrary.Audio;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Works out, as the run starts, what the employees of every lake caught while the game was closed, and
/// once play begins after a lake's title shows it on the "While you were away" card. "Collect" credits
/// it to the counters, with icons flying up to them, and saves at once. Quitting first credits it all
/// the same, so the save made on the way out keeps it.
/// </summary>
public sealed class AwayCard : Component
{
    /// <summary>Icons that fly up for a kind of fish, however many were caught.</summary>
    private const int MaxIcons = 6;

    private const float IconInterval = 0.07f;

    /// <summary>Metres in front of the camera the icons start from, under the button.</summary>
    private const float IconDepth = 6f;

    public AwayUIScreen? screen;
    public UIText? line;
    public AwayCardRow[] rows = [];
    public UIRect? collectButton;
    public UIRect? card;

    private readonly Action credit;
    private bool playing;

    public AwayCard() => credit = CreditQuietly;

    /// <summary>The catch still to be collected; null once collected, or when there was none.</summary>
    public AwayCatch? Pending { get; private set; }

    /// <summary>Credits the catch to the counters, sends its icons up, saves, and puts the card away.</summary>
    public void Collect()
    {
        if (Pending is not { } pending)
        {
            return;
        }

        Credit(pending);
        var from = FlightStart();
        var icon = 0;
        foreach (var kind in FishingContent.FishKinds)
        {
            for (var i = 0; i < Math.Min(MaxIcons, pending.Of(kind)); i++, icon++)
            {
                Tween.DelayedCall(icon * IconInterval, () => CurrencyWorldToCanvasHandler.OnConversion?.Invoke(kind, from, null));
            }
        }

        Saves.Save(autosave: false);
        screen?.Close();
    }

    protected override void OnCreate()
    {
        var hired = EmployeeContent.SavedAssets().OfType<EmployeeBrain>().Any(static b => b.Level > 0);
        if (AwayTime.Measure(hired) is not { } away || !hired)
        {
            return;
        }

        var caught = AwayCatch.Work(away);
        if (caught.IsEmpty)
        {
            return;
        }

        Pending = caught;
        Log.Info($"Away {AwayTime.Text(away)}: {caught.Workers} employees caught {Describe(caught)} in {AwayTime.Text(caught.Worked)} of work.");
    }

    protected override void OnEnable()
    {
        LevelManager.OnLevelStart += OnLevelStart;
        DataAssetJSONSerializer.OnBeforeQuitSave.Add(credit);
    }

    protected override void OnDisable()
    {
        LevelManager.OnLevelStart -= OnLevelStart;
        DataAssetJSONSerializer.OnBeforeQuitSave.Remove(credit);
    }

    // Late, so that whatever the start of play opens (the lake won already) is open by now: the card waits for play.
    protected override void OnLateFrame()
    {
        if (!playing || Pending == null || screen == null || screen.IsOpen || GameView.OpenScreen is not GameplayUIScreen)
        {
            return;
        }

        Fill(Pending);
        screen.Open();
        AudioManager.Play?.Invoke(GameSounds.SCREEN);
    }

    private void OnLevelStart(int level) => playing = true;

    private void Fill(AwayCatch caught)
    {
        if (line != null)
        {
            line.Text = caught.Worked < caught.Away
                ? $"You were away {AwayTime.Text(caught.Away)}. Your employees fished {AwayTime.Text(caught.Worked)} of it:"
                : $"You were away {AwayTime.Text(caught.Away)}. Your employees kept fishing:";
        }

        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].Show(i < caught.Lakes.Count ? caught.Lakes[i] : null);
        }

        if (card != null)
        {
            card.Size = new Vector2(card.Size.X, AwayScreen.CardHeight(Math.Min(caught.Lakes.Count, rows.Length)));
        }
    }

    private void CreditQuietly()
    {
        if (Pending is { } pending)
        {
            Credit(pending);
        }
    }

    private void Credit(AwayCatch pending)
    {
        Pending = null;
        if (CurrencyManager.Instance is not { } purse)
        {
            return;
        }

        foreach (var kind in FishingContent.FishKinds)
        {
            // A counter near its top takes what still fits rather than wrapping round to a debt.
            var room = int.MaxValue - Math.Max(purse.GetCount(kind), 0);
            var amount = Math.Min(pending.Of(kind), room);
            if (amount > 0)
            {
                purse.Add(amount, kind);
            }
        }

        Log.Info($"Collected the employees' catch: {Describe(pending)}.");
    }

    /// <summary>Where the icons leave from: in the world, just under the button.</summary>
    private Vector3 FlightStart()
    {
        var camera = Camera.Main;
        if (camera == null || collectButton == null)
        {
            return Vector3.Zero;
        }

        var ray = camera.ScreenPointToRay(collectButton.ScreenRect.Center);
        return ray.Origin + ray.Direction * IconDepth;
    }

    private static string Describe(AwayCatch caught) =>
        string.Join(", ", FishingContent.FishKinds.Where(k => caught.Of(k) > 0).Select(k => $"{caught.Of(k)} {k}"));
}
