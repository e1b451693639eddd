using Quiverline.Engine;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.Scenes;

/// <summary>Assembles the run's services once, from the live services, for the main scene's builder to hand out.</summary>
public static class RunServicesRecipe
{
    public static RunServices For(Runtime runtime, GameDataManager data)
    {
        // A broker made with this very build is not the instance until its creation hook runs at the build's end.
        SDKCaller? broker = SDKCaller.In(runtime) ?? GameObject.FindObjectOfType<SDKCaller>();
        IRunAnalytics analytics = broker is null ? new NoRunAnalytics() : new BrokerAnalytics(broker);
        return new RunServices(new PlayerProgress(data), analytics, new RunFeedback());
    }
}
