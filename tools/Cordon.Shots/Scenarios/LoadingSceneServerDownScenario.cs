/*
 * Plays a first start up to the difficulty with the network reachable but the time request
 * failing, then waits in virtual time for the panel to appear.
 */
using Cordon.Desktop.TimeEndpoint;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Shots.Scenarios;

/// <summary>The server-not-available panel after the third failed request for the time, ten seconds on.</summary>
public sealed class LoadingSceneServerDownScenario(string code) : IScenario
{
    public string Name => $"loading-server-down-{LoadingSceneSteps.Lower(code)}";

    public WebServices Web
    {
        get
        {
            string folder = WebServices.ShippedStreamingAssets;
            // Only the time address is set to fail; the shipped folder still serves the streaming
            // assets.
            var time = new FakeWebRequests().Fail(LocalTimeSource.Url, "Cannot connect to destination host");
            return new WebServices(new FileStreamingAssets(folder), new TimeEndpointRequests(new FileWebRequests(folder), LocalTimeSource.Url, time),
                new AlwaysReachable(), LocalTimeSource.Url);
        }
    }

    public void Setup(ScenarioContext context)
    {
        LoadingSceneSteps.ChooseDifficulty(context, code);
        // Half a second beyond the ten, run as about 630 frames of 1/60 s.
        context.Advance(10.5);
        LoadingSceneSteps.PointerAway(context);
    }
}
