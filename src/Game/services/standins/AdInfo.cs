namespace Quiverline.Game.Services.StandIns;

/// <summary>What a mediation callback tells about its advertisement; <see cref="Revenue"/> (USD) is set on paid impressions only.</summary>
public readonly record struct AdInfo(AdFormat Format, string UnitId, double Revenue = 0);
