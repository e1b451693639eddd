using Quiverline.Game.Data;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// The services the run's components use, assembled once by the scene builder and handed to each
/// component it creates, so play and contact code never looks a service up.
/// </summary>
public sealed record RunServices(IPlayerProgress Progress, IRunAnalytics Analytics, IRunFeedback Feedback, GameStaticData Tables);
