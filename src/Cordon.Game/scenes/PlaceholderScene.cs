/*
 * Builds a full canvas of widgets in the constructor and keeps fields for those whose text or fill
 * changes later. From then on, handlers and scheduled work write to these kept widgets: clicks,
 * the toggle, the slider and Escape change captions, while Start sets off a repeating tick and an
 * endless progress routine. Both are registered with the scheduler under the scene itself as
 * owner, and Unload uses that same owner to end them. Put places nearly all the widgets, with
 * coordinates relative to the parent.
 */
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// A stand-in scene shown until the loading scene exists: one of every widget, texts in Russian and accented
/// Latin, a clock that shows time moving, and a list of the thirteen sectors to scroll.
/// </summary>
public sealed class PlaceholderScene : IScene
{
    /// <summary>
    /// The position in this array gives a row its number, its place in the list and its risk value,
    /// and the length sets the scroll height, so adding a name needs no other change.
    /// </summary>
    private static readonly string[] SectorNames =
    [
        "North America", "South America", "Greenland", "Western Europe", "Eastern Europe", "North Africa",
        "South Africa", "Middle East", "Russia — Сибирь", "India", "China", "South-East Asia", "Australia",
    ];

    private readonly Scheduler _scheduler;
    private readonly Label _pressCount;
    private readonly Label _clock;
    private readonly Label _toggleCaption;
    private readonly Label _sliderCaption;
    private readonly Label _escapeNote;
    private readonly Image _progress;
    private int _presses;
    /// <summary>
    /// Counts calls of Tick rather than reading a clock, so it equals seconds only while the repeat
    /// interval stays at 1.
    /// </summary>
    private int _seconds;

    public PlaceholderScene(int index, Scheduler scheduler)
    {
        Index = index;
        _scheduler = scheduler;
        Ui = new UiRoot();
        Node root = Ui.Root;

        // Added to the root first, because children are drawn in the order they are added and this
        // one must lie beneath the rest.
        root.Add(new Image("Background") { Color = new Color(0.07f, 0.09f, 0.13f) }).Stretch();
        Put(root, new Label("Title", "Cordon") { FontSize = 44, Bold = true, Align = TextAlign.Center }, 0, 24, 1280, 56);
        Put(root, new Label("Subtitle", "Карантин — сектор №3") { FontSize = 28, Align = TextAlign.Center, Color = new Color(0.85f, 0.9f, 1f) }, 0, 86, 1280, 36);
        Put(root, new Label("Accents", "Épidémie à São Paulo, Ärzte, Ñandú") { FontSize = 22, Align = TextAlign.Center, Color = new Color(0.7f, 0.76f, 0.86f) }, 0, 126, 1280, 30);

        Node panel = Put(root, new Node("Controls"), 80, 190, 560, 470);
        panel.Add(new Image("Backdrop") { Color = new Color(0.12f, 0.15f, 0.21f), CornerRadius = 14 }).Stretch();

        var press = Put(panel, new Button("PressButton"), 30, 30, 220, 56);
        press.Add(new Label("Caption", "Press me") { FontSize = 22, Bold = true, Align = TextAlign.Center }).Stretch();
        press.OnClick.Add(OnPress);
        _pressCount = Put(panel, new Label("PressCount", "Not pressed yet") { FontSize = 20 }, 270, 30, 270, 56);

        var disabled = Put(panel, new Button("DisabledButton") { Interactable = false }, 30, 104, 220, 48);
        disabled.Add(new Label("Caption", "Unavailable") { FontSize = 20, Align = TextAlign.Center }).Stretch();
        Put(panel, new Button("DangerButton") { Color = new Color(0.7f, 0.2f, 0.2f) }, 270, 104, 48, 48).Picture = "cross";

        var toggle = Put(panel, new Toggle("SoundToggle"), 30, 174, 500, 32);
        _toggleCaption = Put(toggle, new Label("Caption", "Sound: off") { FontSize = 20 }, 64, 0, 400, 32);
        // The caption is rewritten only when the value changes, so its first text has to agree
        // with the toggle's starting state by hand.
        toggle.ValueChanged += on => _toggleCaption.Text = on ? "Sound: on" : "Sound: off";

        var slider = Put(panel, new Slider("VolumeSlider") { MinValue = 0, MaxValue = 100, WholeNumbers = true }, 30, 230, 300, 32);
        // The starting value raises no event, so the caption below spells out the same 50 itself;
        // change both together.
        slider.SetValueWithoutNotify(50);
        _sliderCaption = Put(panel, new Label("VolumeCaption", "Volume: 50%") { FontSize = 20 }, 350, 230, 190, 32);
        slider.ValueChanged += v => _sliderCaption.Text = $"Volume: {v:0}%";

        // Track and fill share one rectangle, and the track is added first so that the fill covers
        // it from the left.
        Put(panel, new Image("ProgressTrack") { Color = new Color(0.22f, 0.25f, 0.32f), CornerRadius = 8 }, 30, 290, 500, 16);
        _progress = panel.Add(new Image("ProgressFill")
        {
            Color = new Color(0.85f, 0.25f, 0.25f),
            CornerRadius = 8,
            FillDirection = FillDirection.FromLeft,
            FillAmount = 0,
        });
        _progress.At(30, 290, 500, 16);
        _clock = Put(panel, new Label("Clock", "Running for 0 s") { FontSize = 18, Color = new Color(0.7f, 0.76f, 0.86f) }, 30, 314, 500, 26);

        Put(panel, new Label("Wrapped",
            "Symbols: 45% → 60% • €12 … Risk ↑ Cure ↓. A long sentence wraps inside its box and breaks at spaces, " +
            "keeping every line within the panel.")
        { FontSize = 18, Wrap = true, Color = new Color(0.8f, 0.84f, 0.9f) }, 30, 350, 500, 70);
        Put(panel, new Label("Shrunk", "This caption shrinks until it fits its narrow box")
        { FontSize = 22, ShrinkToFit = true, Align = TextAlign.Center, Color = new Color(0.95f, 0.8f, 0.4f) }, 130, 428, 300, 28);

        BuildSectorList(root);
        // The footer sits in a group at 60% opacity, which fades everything in it.
        var footer = Put(root, new CanvasGroup("Footer") { Alpha = 0.6f }, 0, 672, 1280, 40);
        _escapeNote = Put(footer, new Label("EscapeNote", "Press Escape: the game handles it, the window stays open")
        { FontSize = 16, Align = TextAlign.Center, Color = new Color(0.75f, 0.8f, 0.9f) }, 0, 8, 1280, 24);
    }

    public int Index { get; }

    public UiRoot Ui { get; }

    public int Presses => _presses;

    public void Start()
    {
        // The clock label already reads 0 s, so the first tick comes after one second and shows 1.
        _scheduler.InvokeRepeating(this, nameof(Tick), Tick, 1, 1);
        _scheduler.StartRoutine(this, FillProgress());
    }

    public void Unload()
    {
        // The routine and the repeating call are ended separately; leaving either out would let
        // the scheduler go on writing to this scene's widgets after it is unloaded.
        _scheduler.StopAllRoutines(this);
        _scheduler.CancelInvoke(this);
    }

    /// <summary>What Escape does here: say it was seen.</summary>
    public void OnEscape() => _escapeNote.Text = "Escape pressed";

    private void OnPress()
    {
        // Raised before the text is chosen, so the first click reads "Pressed once" and the second
        // "Pressed 2 times".
        _presses++;
        _pressCount.Text = _presses == 1 ? "Pressed once" : $"Pressed {_presses} times";
    }

    private void Tick()
    {
        _seconds++;
        _clock.Text = $"Running for {_seconds} s";
    }

    /// <summary>Fills the bar over ten seconds, again and again, a frame at a time.</summary>
    private IEnumerator<Wait?> FillProgress()
    {
        // Has no exit of its own and runs until Unload stops the owner's routines. Each round
        // starts with zero time elapsed, so the inner loop yields at least once and the outer loop
        // cannot spin within a frame.
        while (true)
        {
            // Taken afresh each round from the current time, so any overshoot past ten seconds is
            // dropped and the bar jumps back to 0.
            double started = _scheduler.Time;
            while (_scheduler.Time - started < 10)
            {
                // The share of ten seconds gone: 2.5 s after the start gives 0.25. The loop
                // condition keeps it below 1 before the cast to float.
                _progress.FillAmount = (float)((_scheduler.Time - started) / 10);
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Adds the child before placing it and returns it under its own type, so a caller can keep it
    /// in a typed variable or set a member such as Picture on the result.
    /// </summary>
    private static T Put<T>(Node parent, T child, float x, float y, float width, float height) where T : Node
    {
        parent.Add(child).At(x, y, width, height);
        return child;
    }

    private void BuildSectorList(Node root)
    {
        Node frame = Put(root, new Node("SectorFrame"), 680, 190, 520, 470);
        frame.Add(new Image("Backdrop") { Color = new Color(0.12f, 0.15f, 0.21f), CornerRadius = 14 }).Stretch();
        Put(frame, new Label("Heading", "Sectors") { FontSize = 24, Bold = true }, 24, 14, 300, 34);
        var list = Put(frame, new ScrollView("SectorList"), 12, 60, 496, 398);
        // The distance from one row's top to the next. Rows are 6 shorter than this, which leaves
        // the gap: row 2 starts at 104 and is 46 high.
        const float rowHeight = 52;
        for (int i = 0; i < SectorNames.Length; i++)
        {
            Node row = Put(list.Content, new Node($"Row{i}"), 0, i * rowHeight, 480, rowHeight - 6);
            row.Add(new Image("Backdrop") { Color = new Color(0.17f, 0.2f, 0.27f), CornerRadius = 8 }).Stretch();
            Put(row, new Label("Name", $"{i + 1}. {SectorNames[i]}") { FontSize = 19 }, 14, 0, 300, rowHeight - 6);
            // A made-up but repeatable spread from 0 to 0.99, the same on every run: row index 3
            // gives 111 % 100 = 11, so 0.11.
            float risk = (i * 37 % 100) / 100f;
            Put(row, new Image("RiskTrack") { Color = new Color(0.25f, 0.28f, 0.35f), CornerRadius = 5 }, 320, 17, 140, 12);
            // Green falls as risk grows, from 0.8 at risk 0 towards 0.3 at risk 1, which turns the
            // bar from yellow to red; index 8 has risk 0.96 and green 0.32.
            Put(row, new Image("Risk")
            {
                Color = new Color(0.9f, 0.3f + 0.5f * (1 - risk), 0.25f),
                CornerRadius = 5,
                FillDirection = FillDirection.FromLeft,
                FillAmount = risk,
            }, 320, 17, 140, 12);
        }
        // Thirteen rows of 52 make 676 against a view 398 high, so the list has something to
        // scroll. The content's size and ContentHeight are set separately and must stay equal.
        list.Content.At(0, 0, 480, SectorNames.Length * rowHeight);
        list.ContentHeight = SectorNames.Length * rowHeight;
    }
}
