using System.Globalization;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>The bar and percentage shown while the main scene loads in the background.</summary>
public sealed class LoadingIndicator
{
    // An asynchronous load reports at most this much progress until it is done.
    private const float ProgressBeforeDone = 0.9f;

    private readonly Node _indicator;
    private readonly Image _loadingImg;
    private readonly Label _loadingPercentText;
    private readonly int _sceneId;
    private readonly Scheduler _scheduler;
    private readonly SceneManager _scenes;
    private readonly Func<GameNumbers> _numbers;

    public LoadingIndicator(Node indicator, Image loadingImg, Label loadingPercentText, int sceneId, Scheduler scheduler, SceneManager scenes,
        Func<GameNumbers> numbers)
    {
        _numbers = numbers;
        _indicator = indicator;
        _loadingImg = loadingImg;
        _loadingPercentText = loadingPercentText;
        _sceneId = sceneId;
        _scheduler = scheduler;
        _scenes = scenes;
    }

    public bool IsShown => _indicator.Active;

    /// <summary>Hidden, bar empty, "0%".</summary>
    public void ResetIndicator()
    {
        _indicator.Active = false;
        Show(0);
    }

    /// <summary>The main scene could not be built: the indicator is hidden and this scene stays. Receives the cause.</summary>
    public event Action<Exception>? LoadFailed;

    /// <summary>
    /// Shows the indicator and loads the main scene; the bar follows the load until the scene replaces this one,
    /// or until the load fails (<see cref="LoadFailed"/>).
    /// </summary>
    public void StartLoadingIndication()
    {
        _indicator.Active = true;
        Show(0);
        SceneLoad load = _scenes.LoadSceneAsync(_sceneId);
        load.Failed += Failed;
        _scheduler.StartRoutine(this, FollowLoad(load));
    }

    public void Stop() => _scheduler.StopAllRoutines(this);

    private IEnumerator<Wait?> FollowLoad(SceneLoad load)
    {
        while (!load.IsDone && load.Error == null && !load.IsSuperseded)
        {
            Show(load.Progress / ProgressBeforeDone);
            yield return Wait.Frame;
        }
    }

    private void Failed(SceneLoad load)
    {
        Stop();
        ResetIndicator();
        LoadFailed?.Invoke(load.Error!);
    }

    private void Show(float fraction)
    {
        float x = Math.Clamp(fraction, 0f, 1f);
        _loadingImg.FillAmount = x;
        GameNumbers numbers = _numbers();
        _loadingPercentText.Text = numbers.Percent(numbers.Format(x * 100, "0"));
    }
}
