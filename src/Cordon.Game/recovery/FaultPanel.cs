using System.Globalization;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Recovery;

/// <summary>
/// The panel the host lays over any scene when a timed routine or a control threw: what happened to the game (saved
/// on a day, not saved, or nothing to save), where the report went, and Continue and Quit. A second failure soon
/// after the first offers only Quit. It is its own canvas, so it works whatever state the scene below was left in;
/// its texts come from the loading scene's tables, in the language the scene below was showing.
/// </summary>
public sealed partial class FaultPanel
{
    private readonly LoadingSceneLanguageSystem _languages;
    private readonly Layout _layout;

    public FaultPanel(TextTableReader reader)
    {
        _languages = new LoadingSceneLanguageSystem(reader);
        _layout = new Layout(Ui.Root);
        _layout.ContinueButton.OnClick.Add(() => ContinuePressed?.Invoke());
        _layout.QuitButton.OnClick.Add(() => QuitPressed?.Invoke());
    }

    /// <summary>The panel's own canvas, drawn over the scene and the only one that takes input while it is open.</summary>
    public UiRoot Ui { get; } = new();

    public bool IsOpen => _layout.Panel.Active;

    /// <summary>Whether Continue is offered (it is not after a second failure within a minute).</summary>
    public bool OffersContinue => _layout.ContinueButton.Active;

    public string Message => _layout.Message.Text;

    public event Action? ContinuePressed;

    public event Action? QuitPressed;

    /// <summary>
    /// Opens the panel in <paramref name="language"/> (English when none is known yet) on the outcome of the save;
    /// <paramref name="again"/> is a second failure within a minute; <paramref name="report"/> the report's file, if written.
    /// </summary>
    public void Open(string? language, FaultSave save, bool again, string? report)
    {
        ArgumentNullException.ThrowIfNull(save);
        _languages.SetLanguage(LanguageCodes.IsKnown(language) ? language : LanguageCodes.EN);
        LoadingSceneLang text = _languages.LoadingSceneTextProporties;
        string[] fault = text.faultPanel;
        string outcome = save.Result switch
        {
            FaultSaveResult.Saved => fault[0].Replace("{0}", save.Day.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            FaultSaveResult.NotSaved => fault[1],
            _ => fault[2],
        };
        _layout.Message.Text = again ? outcome + " " + fault[3] : outcome;
        _layout.ReportCaption.Text = report == null ? string.Empty : fault[5];
        _layout.ReportPath.Text = report ?? string.Empty;
        _layout.ContinueText.Text = fault[4];
        _layout.QuitText.Text = text.loadingScene[12];
        _layout.ContinueButton.Active = !again;
        _layout.QuitButton.At(again ? Layout.CentreX : Layout.RightX, Layout.ButtonY, Layout.ButtonWidth, Layout.ButtonHeight);
        _layout.Panel.Active = true;
        _layout.Cover.Active = true;
    }

    public void Close()
    {
        _layout.Panel.Active = false;
        _layout.Cover.Active = false;
    }
}
