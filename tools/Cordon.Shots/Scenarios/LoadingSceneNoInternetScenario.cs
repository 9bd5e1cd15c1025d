/*
 * Plays a first start up to the difficulty with a network that reports itself unreachable, then
 * hovers the repeat button of the panel this brings up.
 */
using Cordon.Desktop.TimeEndpoint;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Shots.Scenarios;

/// <summary>The no-internet panel that holds the player after the difficulty when no network is reachable.</summary>
public sealed class LoadingSceneNoInternetScenario(string code) : IScenario
{
    public string Name => $"loading-no-internet-{LoadingSceneSteps.Lower(code)}";

    public WebServices Web
    {
        get
        {
            string folder = WebServices.ShippedStreamingAssets;
            // The time request has an answer ready, so the unreachable network is the only
            // obstacle set up here.
            var time = new FakeWebRequests().Answer(LocalTimeSource.Url, "01-01-2027-x-12-00-00");
            return new WebServices(new FileStreamingAssets(folder), new TimeEndpointRequests(new FileWebRequests(folder), LocalTimeSource.Url, time),
                new FakeNetwork { IsReachable = false }, LocalTimeSource.Url);
        }
    }

    public void Setup(ScenarioContext context)
    {
        // The choices must come first: Hover throws when no widget is found at its path.
        LoadingSceneSteps.ChooseDifficulty(context, code);
        context.Hover("NoInternetConnectionPanel/RepeatButton");
    }
}
