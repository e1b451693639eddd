using System.Numerics;
using Quiverline.Engine;

namespace Quiverline.Game.Core.Run;

/// <summary>Scatters a section's decoration objects; for a scene event, nothing in the run calls it.</summary>
public sealed class RandomObsPos : Component
{
    public GameObject[] tree = [];
    public List<GameObject> randomTreeList = new();

    /// <summary>How many objects to choose, upper bound excluded.</summary>
    public int minTree;
    public int maxTree;

    /// <summary>Local x of the two sides.</summary>
    public float leftPos;
    public float rightPos;

    /// <summary>Range of local z, upper bound excluded.</summary>
    public int maxZPos;
    public int minZPos;

    /// <summary>Chooses a few distinct objects to show and moves the others to a random side and depth.</summary>
    public void RandomObs()
    {
        randomTreeList.Clear();
        Rng random = GameObject.Runtime.Random;
        // More wanted than there are objects would never finish choosing.
        int count = Math.Min(random.Range(minTree, maxTree), tree.Length);
        while (randomTreeList.Count < count)
        {
            GameObject pick = tree[random.Range(0, tree.Length)];
            if (!randomTreeList.Contains(pick)) randomTreeList.Add(pick);
        }
        for (int i = 0; i < tree.Length; i++) PickPosition(tree[i]);
    }

    public void PickPosition(GameObject obj)
    {
        bool chosen = randomTreeList.Contains(obj);
        obj.SetActive(chosen);
        if (chosen) return;
        Rng random = GameObject.Runtime.Random;
        float x = random.Value < 0.5f ? rightPos : leftPos;
        obj.Transform.LocalPosition = new Vector3(x, 0f, random.Range(minZPos, maxZPos));
    }
}
