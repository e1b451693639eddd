namespace Quiverline.Game.Services.Ads;

/// <summary>Holder of applied remote values. The game applies none, so it has no members yet.</summary>
public sealed class RemoteData
{
}
