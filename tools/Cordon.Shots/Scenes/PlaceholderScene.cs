/*
 * Builds a self-contained scene of sample widgets whose only outside dependency is the scheduler.
 * The constructor lays out the whole tree through the Build methods and keeps the few widgets that
 * change later. Start then sets two timed jobs going, a one-second clock and a bar filled frame by
 * frame, and Unload stops both. Presses, the toggle, the slider and Escape change captions through
 * handlers, independently of those jobs. Build is the way in that also connects the Escape key,
 * which the constructor alone does not.
 */
using Cordon.Desktop.Hosting;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenes;

/// <summary>
/// A scene the game never loads, for reviewing the renderer: one of every widget, texts in Russian and accented
/// Latin, a clock that shows time moving, and a list of the thirteen sectors to scroll.
/// </summary>
public sealed class PlaceholderScene : IScene
{
    /// <summary>The index the screenshot tool loads it at, after the game's own scenes.</summary>
    public const int SceneIndex = 2;

    private static readonly string[] SectorNames =
    [
        "North America", "South America", "Greenland", "Western Europe", "Eastern Europe", "North Africa",
        "South Africa", "Middle East", "Russia — Сибирь", "India", "China", "South-East Asia", "Australia",
    ];

    private static readonly Color Backdrop = new(0.07f, 0.09f, 0.13f);
    private static readonly Color PanelColour = new(0.12f, 0.15f, 0.21f);
    private static readonly Color RowColour = new(0.17f, 0.2f, 0.27f);
    private static readonly Color TrackColour = new(0.24f, 0.27f, 0.34f);
    private static readonly Color Muted = new(0.7f, 0.76f, 0.86f);

    private readonly Scheduler _scheduler;
    private readonly Label _pressCount;
    private readonly Label _clock;
    private readonly Label _escapeNote;
    private readonly Image _progress;
    /// <summary>
    /// Counts ticks of the repeating call, not scheduler time, so it stays at 0 until the first
    /// tick.
    /// </summary>
    private int _seconds;

    /// <summary>
    /// Lays out a 1280 by 720 design, with the background added first so that the later widgets lie
    /// over it. Nothing moves until Start is called.
    /// </summary>
    public PlaceholderScene(int index, Scheduler scheduler)
    {
        Index = index;
        _scheduler = scheduler;
        Ui = new UiRoot();
        Node root = Ui.Root;
        root.Add(new Image("Background") { Color = Backdrop }).Stretch();

        Put(root, Text("Title", "Cordon", 44, TextAlign.Center, bold: true), 0, 24, 1280, 56);
        Put(root, Text("Subtitle", "Карантин — сектор №3", 28, TextAlign.Center, new Color(0.85f, 0.9f, 1f)), 0, 86, 1280, 36);
        Put(root, Text("Accents", "Épidémie à São Paulo, Ärzte, Ñandú", 22, TextAlign.Center, Muted), 0, 126, 1280, 30);

        Node controls = Panel(root, "Controls", 80, 560);
        // The builders hand back the widgets that OnPress, Tick and FillProgress rewrite later;
        // the rest are reachable only through the tree.
        _pressCount = BuildButtons(controls);
        BuildToggleAndSlider(controls);
        (_progress, _clock) = BuildProgress(controls);
        BuildTexts(controls);

        BuildSectorList(Panel(root, "SectorFrame", 680, 520));

        // The footer sits in a group at 60% opacity, which fades everything in it.
        var footer = Put(root, new CanvasGroup("Footer") { Alpha = 0.6f }, 0, 672, 1280, 40);
        _escapeNote = Put(footer, Text("EscapeNote", "Press Escape: the game handles it, the window stays open", 16,
            TextAlign.Center, new Color(0.75f, 0.8f, 0.9f)), 0, 8, 1280, 24);
    }

    /// <summary>The scene at <paramref name="index"/>; Escape anywhere on it says it was seen.</summary>
    public static PlaceholderScene Build(int index, SceneContext context)
    {
        var scene = new PlaceholderScene(index, context.Scheduler);
        // Set after construction because the handler is a method of the finished scene.
        scene.Ui.Root.Keys = new KeyLayer { Escape = scene.OnEscape };
        return scene;
    }

    public int Index { get; }

    public UiRoot Ui { get; }

    public int Presses { get; private set; }

    /// <summary>
    /// The first tick comes after one second and then one follows each second. Both jobs are
    /// registered with this scene as their owner, which is the key Unload uses to find them.
    /// </summary>
    public void Start()
    {
        _scheduler.InvokeRepeating(this, nameof(Tick), Tick, 1, 1);
        _scheduler.StartRoutine(this, FillProgress());
    }

    /// <summary>
    /// Routines and repeating calls are cancelled separately, so both lines are needed.
    /// FillProgress has no end of its own and would otherwise go on writing to the widgets of a
    /// scene that has been left.
    /// </summary>
    public void Unload()
    {
        _scheduler.StopAllRoutines(this);
        _scheduler.CancelInvoke(this);
    }

    /// <summary>What Escape does here: say it was seen.</summary>
    public void OnEscape() => _escapeNote.Text = "Escape pressed";

    private void OnPress()
    {
        // Counted before the caption is written, so the first press reads "Pressed once" and the
        // second "Pressed 2 times".
        Presses++;
        _pressCount.Text = Presses == 1 ? "Pressed once" : $"Pressed {Presses} times";
    }

    private void Tick()
    {
        _seconds++;
        _clock.Text = $"Running for {_seconds} s";
    }

    /// <summary>Fills the bar over ten seconds, again and again, a frame at a time.</summary>
    private IEnumerator<Wait?> FillProgress()
    {
        // Each turn of the outer loop takes a new start time, which drops the bar back to empty.
        while (true)
        {
            double started = _scheduler.Time;
            while (_scheduler.Time - started < 10)
            {
                // Derived from elapsed time rather than from a count of frames, so the pace does
                // not depend on frame length: 4.5 seconds in, the bar stands at 0.45.
                _progress.FillAmount = (float)((_scheduler.Time - started) / 10);
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Adds a working button, a disabled one and one with a picture. It returns the press counter's
    /// label for OnPress to update; unlike the other builders it is not static, since the click
    /// handler belongs to this scene.
    /// </summary>
    private Label BuildButtons(Node panel)
    {
        var press = Put(panel, new Button("PressButton"), 30, 30, 220, 56);
        press.Add(Text("Caption", "Press me", 22, TextAlign.Center, bold: true)).Stretch();
        press.OnClick.Add(OnPress);
        var count = Put(panel, Text("PressCount", "Not pressed yet", 20), 270, 30, 270, 56);

        var disabled = Put(panel, new Button("DisabledButton") { Interactable = false }, 30, 104, 220, 48);
        disabled.Add(Text("Caption", "Unavailable", 20, TextAlign.Center)).Stretch();
        Put(panel, new Button("DangerButton") { Color = new Color(0.7f, 0.2f, 0.2f), Picture = "cross" }, 270, 104, 48, 48);
        return count;
    }

    private static void BuildToggleAndSlider(Node panel)
    {
        var toggle = Put(panel, new Toggle("SoundToggle"), 30, 174, 500, 32);
        // The caption is a child of the toggle, so its position is measured from the toggle's
        // corner, not the panel's.
        var toggleCaption = Put(toggle, Text("Caption", "Sound: off", 20), 64, 0, 400, 32);
        toggle.ValueChanged += on => toggleCaption.Text = on ? "Sound: on" : "Sound: off";

        var slider = Put(panel, new Slider("VolumeSlider") { MinValue = 0, MaxValue = 100, WholeNumbers = true }, 30, 230, 300, 32);
        // The starting value is set silently, so the caption's own starting text has to agree with
        // it: change 50 here and "Volume: 50%" must change too.
        slider.SetValueWithoutNotify(50);
        var sliderCaption = Put(panel, Text("VolumeCaption", "Volume: 50%", 20), 350, 230, 190, 32);
        // The range of 0 to 100 lets the value be printed as a percentage without scaling.
        slider.ValueChanged += v => sliderCaption.Text = $"Volume: {v:0}%";
    }

    /// <summary>
    /// The fill has the same rectangle as the track and is added after it, so the track shows
    /// wherever the fill has not reached.
    /// </summary>
    private static (Image Fill, Label Clock) BuildProgress(Node panel)
    {
        Put(panel, new Image("ProgressTrack") { Color = TrackColour, CornerRadius = 8 }, 30, 290, 500, 16);
        var fill = Put(panel, new Image("ProgressFill")
        {
            Color = new Color(0.85f, 0.25f, 0.25f),
            CornerRadius = 8,
            FillDirection = FillDirection.FromLeft,
            FillAmount = 0,
        }, 30, 290, 500, 16);
        var clock = Put(panel, Text("Clock", "Running for 0 s", 18, color: Muted), 30, 314, 500, 26);
        return (fill, clock);
    }

    /// <summary>
    /// Shows two ways of handling text too long for one line: the first label wraps inside a 500 by
    /// 70 box, the second reduces its size to fit 300 by 28.
    /// </summary>
    private static void BuildTexts(Node panel)
    {
        var wrapped = Text("Wrapped",
            "Symbols: 45% → 60% • €12 … Risk ↑ Cure ↓. A long sentence wraps inside its box and breaks at spaces, " +
            "keeping every line within the panel.", 18, color: new Color(0.8f, 0.84f, 0.9f));
        wrapped.Wrap = true;
        Put(panel, wrapped, 30, 350, 500, 70);

        var shrunk = Text("Shrunk", "This caption shrinks until it fits its narrow box", 22, TextAlign.Center, new Color(0.95f, 0.8f, 0.4f));
        shrunk.ShrinkToFit = true;
        Put(panel, shrunk, 130, 428, 300, 28);
    }

    /// <summary>
    /// Fills the scroll view with one row per sector name, placed by index. Thirteen rows of 52
    /// make 676 units of content in a view 398 high, so there is something to scroll.
    /// </summary>
    private static void BuildSectorList(Node frame)
    {
        Put(frame, Text("Heading", "Sectors", 24, bold: true), 24, 14, 300, 34);
        var list = Put(frame, new ScrollView("SectorList"), 12, 60, 496, 398);
        const float rowHeight = 52;
        for (int i = 0; i < SectorNames.Length; i++)
        {
            // The row is 6 shorter than its step, which leaves a gap before the next one.
            Node row = Put(list.Content, new Node($"Row{i}"), 0, i * rowHeight, 480, rowHeight - 6);
            row.Add(new Image("Backdrop") { Color = RowColour, CornerRadius = 8 }).Stretch();
            Put(row, Text("Name", $"{i + 1}. {SectorNames[i]}", 19), 14, 0, 300, rowHeight - 6);
            // A made-up but repeatable spread of values from 0 up to below 1. The operators run
            // left to right: for row 3, 111 % 100 is 11, giving 0.11. A higher risk lengthens the
            // bar and lowers its green, turning it redder.
            float risk = i * 37 % 100 / 100f;
            Put(row, new Image("RiskTrack") { Color = TrackColour, CornerRadius = 5 }, 320, 17, 140, 12);
            Put(row, new Image("Risk")
            {
                Color = new Color(0.9f, 0.3f + 0.5f * (1 - risk), 0.25f),
                CornerRadius = 5,
                FillDirection = FillDirection.FromLeft,
                FillAmount = risk,
            }, 320, 17, 140, 12);
        }
        // The content node's size and the scroll view's ContentHeight are set from the same
        // product and must stay equal if the row height or the list changes.
        list.Content.At(0, 0, 480, SectorNames.Length * rowHeight);
        list.ContentHeight = SectorNames.Length * rowHeight;
    }

    /// <summary>
    /// Returns the node that holds the backdrop, so children are placed relative to the panel. Its
    /// fixed top and height end it at 660, just above the footer at 672.
    /// </summary>
    private static Node Panel(Node root, string name, float x, float width)
    {
        Node panel = Put(root, new Node(name), x, 190, width, 470);
        panel.Add(new Image("Backdrop") { Color = PanelColour, CornerRadius = 14 }).Stretch();
        return panel;
    }

    /// <summary>
    /// An omitted colour becomes white; Color.White is resolved here, with null as the parameter's
    /// default.
    /// </summary>
    private static Label Text(string name, string text, float size, TextAlign align = TextAlign.Left, Color? color = null, bool bold = false) =>
        new(name, text) { FontSize = size, Align = align, Color = color ?? Color.White, Bold = bold };

    /// <summary>
    /// Returns the child in its own type, so a caller can add and place a widget and still keep it
    /// as a Button or Label.
    /// </summary>
    private static T Put<T>(Node parent, T child, float x, float y, float width, float height) where T : Node
    {
        parent.Add(child).At(x, y, width, height);
        return child;
    }
}
