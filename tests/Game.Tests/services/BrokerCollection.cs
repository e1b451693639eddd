namespace Quiverline.Game.Tests.Services;

/// <summary>The broker's instance is one per process, so tests that build a broker run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BrokerCollection
{
    public const string Name = "Broker";
}
