namespace Quiverline.Game.Services.Ads;

/// <summary>The services configuration the game ships with cannot be used; the message names the file and the fault.</summary>
public sealed class ServicesConfigException(string message, Exception? inner = null) : Exception(message, inner);
