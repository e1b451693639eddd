using Quiverline.Engine;

namespace Quiverline.Game.Core.Run;

/// <summary>Shows one of an object's alternative models, drawn each time the object is switched on.</summary>
public sealed class AutoSelectModel : Component
{
    public GameObject[] allModel = [];

    /// <summary>Runs each time the object is switched on: one model, drawn uniformly, shown; the others hidden.</summary>
    protected override void OnEnable()
    {
        if (allModel.Length == 0) return;
        int shown = GameObject.Runtime.Random.Range(0, allModel.Length);
        for (int i = 0; i < allModel.Length; i++) allModel[i].SetActive(i == shown);
    }
}
