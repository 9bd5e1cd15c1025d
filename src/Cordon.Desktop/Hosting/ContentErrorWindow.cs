/*
 * Shows a content fault in a small window of its own, with its own frame loop. Show opens the
 * window, loads the fonts and input, hands over to Run and closes the window however Run ends. Run
 * prepares the fonts and wrapped sentence once, then polls, checks for quitting and draws on each
 * pass. Drawing needs an open window, so Run relies on Show having made one.
 */
using System.Numerics;
using Cordon.Desktop.Input;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Rendering.Text;
using Cordon.Game.Content;
using Cordon.Platform.Services;
using Raylib_cs;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The window a content fault leaves the player: the first fault in one sentence (file, place and rule) and a Quit
/// button, drawn in the game's font and colours. Quit, Escape and the window's close button all end it; the game
/// cannot start, so the program still ends with a failure code.
/// </summary>
public sealed class ContentErrorWindow
{
    public const int Width = 960;
    public const int Height = 400;
    private const int Margin = 40;
    private const string Heading = "The game cannot start: its content has an error";
    /// <summary>
    /// Left edge 960 - 40 - 160 = 760, top 400 - 40 - 56 = 304, so the button keeps the margin from
    /// the right and bottom edges.
    /// </summary>
    private static readonly Rectangle QuitButton = new(Width - Margin - 160, Height - Margin - 56, 160, 56);

    private readonly ContentException _error;
    private readonly ILog _log;
    private readonly Theme _theme = new();

    public ContentErrorWindow(ContentException error, ILog log)
    {
        _error = error;
        _log = log;
    }

    /// <summary>Shows the window until the player quits; false where no window could be opened.</summary>
    public bool Show()
    {
        if (Display.Missing() != null)
            return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(Width, Height, DesktopHost.Title);
        if (!Raylib.IsWindowReady())
            return false;
        try
        {
            // Raylib closes on Escape by default; with that off, Run sees the key itself.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(30);
            // Declared inside the try, so fonts and input are disposed before the finally block
            // closes the window they depend on.
            using var fonts = new FontLibrary(FontFiles.Load(FontFiles.DefaultFolder), new GlyphSet());
            using var input = new RaylibInputSource(_log);
            Run(fonts, input);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return true;
    }

    private void Run(FontLibrary fonts, RaylibInputSource input)
    {
        // Needs at least one error in the exception; an empty list would throw here.
        ContentError first = _error.Errors[0];
        string hint = _error.Errors.Count == 1
            ? "Mend the file and start the game again."
            : $"Mend the file and start the game again. The console lists all {_error.Errors.Count} errors found.";
        Font title = fonts.Get(bold: true, 28, Heading).Font;
        Font body = fonts.Get(bold: false, 22, first.Sentence()).Font;
        Font small = fonts.Get(bold: false, 18, hint).Font;
        Font button = fonts.Get(bold: true, 24, "Quit").Font;
        IReadOnlyList<string> sentence = Wrap(body, 22, first.Sentence(), Width - 2 * Margin);
        bool pressedOnQuit = false;
        bool shown = false;
        while (!Raylib.WindowShouldClose())
        {
            InputFrame frame = input.Poll();
            bool onQuit = Raylib.CheckCollisionPointRec(frame.Mouse, QuitButton);
            if (frame.Pressed(KeyboardKey.Escape))
                return;
            // Remembers where the press began: a click quits only if pressed and released on the
            // button, so dragging on or off it does nothing.
            if (frame.LeftPressed)
                pressedOnQuit = onQuit;
            if (frame.LeftReleased && pressedOnQuit && onQuit)
                return;
            if (frame.LeftReleased)
                pressedOnQuit = false;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(_theme.Canvas);
            Raylib.DrawTextEx(title, Heading, new Vector2(Margin, Margin), 28, 0, _theme.Accent);
            float y = Margin + 64;
            foreach (string line in sentence)
            {
                Raylib.DrawTextEx(body, line, new Vector2(Margin, y), 22, 0, _theme.Knob);
                y += 30;
            }
            Raylib.DrawTextEx(small, hint, new Vector2(Margin, y + 18), 18, 0, _theme.Scrollbar);
            DrawQuit(button, onQuit, onQuit && pressedOnQuit && Raylib.IsMouseButtonDown(MouseButton.Left));
            Raylib.EndDrawing();
            fonts.EndFrame();
            // Logged only after the first EndDrawing, so the line means a picture was really
            // presented.
            if (!shown)
            {
                shown = true;
                _log.Info("Content error shown: " + first.Sentence());
            }
        }
    }

    private void DrawQuit(Font font, bool hovered, bool pressed)
    {
        Platform.Ui.Color face = _theme.ButtonFace;
        // The sign picks the direction in Shade: negative darkens a held button, positive lightens
        // a hovered one, and 0 leaves the face as it is.
        float mix = pressed ? -_theme.PressDarken : hovered ? _theme.HoverLighten : 0;
        Raylib.DrawRectangleRounded(QuitButton, 0.2f, 8, Shade(face, mix));
        Vector2 size = Raylib.MeasureTextEx(font, "Quit", 24, 0);
        var at = new Vector2(QuitButton.X + (QuitButton.Width - size.X) / 2, QuitButton.Y + (QuitButton.Height - size.Y) / 2);
        Raylib.DrawTextEx(font, "Quit", at, 24, 0, _theme.Knob);
    }

    /// <summary>The face lightened towards white (mix above 0) or darkened towards black (below 0).</summary>
    private static Color Shade(Platform.Ui.Color c, float mix)
    {
        float target = mix > 0 ? 1 : 0;
        float t = Math.Abs(mix);
        // Moves a 0..1 channel by the fraction t towards the target, then rounds to a byte: 0.5
        // with mix 0.2 gives 0.6, stored as 153.
        byte Channel(float v) => (byte)Math.Clamp((v + (target - v) * t) * 255f + 0.5f, 0, 255);
        return new Color(Channel(c.R), Channel(c.G), Channel(c.B), (byte)255);
    }

    /// <summary>Breaks the text at spaces into lines no wider than <paramref name="width"/>; a word wider than that gets a line of its own.</summary>
    private static IReadOnlyList<string> Wrap(Font font, float size, string text, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            // The check for an empty line keeps an overlong first word from adding a blank line
            // before it.
            if (line.Length > 0 && Raylib.MeasureTextEx(font, longer, size, 0).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }
        // The loop stores a line only when the next word overflows it, so the last one is added
        // here; empty text gives one empty line.
        lines.Add(line);
        return lines;
    }
}
