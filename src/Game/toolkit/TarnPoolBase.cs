using System.Numerics;
using Quiverline.Engine;

namespace TarnCore.Game;

/// <summary>
/// Shared behaviour of the toolkit's component pools: idle copies are inactive children of the pool's
/// object; a request hands out the first idle copy of its template (growing the list when there is none).
/// The pool makes every copy and never destroys one.
/// </summary>
public abstract class TarnPoolBase<T> : Component where T : Component
{
    private const float ZeroScaleSquared = 1e-10f;

    /// <summary>Copies per template id, in creation order; built by <see cref="CreatePool"/>.</summary>
    public Dictionary<int, List<T>> ItemPool = new();

    protected abstract int TemplateCount { get; }

    protected abstract PoolRecipe<T> RecipeOf(int id);

    protected abstract int UpFrontSizeOf(int id);

    /// <summary>Builds the copies of every template up front. Call once before the first request.</summary>
    public void CreatePool()
    {
        ItemPool = new Dictionary<int, List<T>>(TemplateCount);
        for (int id = 0; id < TemplateCount; id++)
        {
            int size = UpFrontSizeOf(id);
            var copies = new List<T>(Math.Max(size, 1));
            for (int i = 0; i < size; i++) copies.Add(CreateCopy(id));
            ItemPool[id] = copies;
        }
    }

    /// <summary>Hands out an idle copy of template <paramref name="id"/> (a new one when none is idle), activated.</summary>
    public T GetItemFromPool(int id, bool setPosAndTransf, Vector3 scale, Vector3 pos, Vector3 rot, Transform? tparent)
    {
        List<T> copies = ItemPool[id];
        T? item = null;
        for (int i = 0; i < copies.Count; i++)
        {
            if (!copies[i].GameObject.ActiveSelf)
            {
                item = copies[i];
                break;
            }
        }
        if (item is null)
        {
            item = CreateCopy(id);
            copies.Add(item);
        }
        if (setPosAndTransf) SetItemInit(item, scale, pos, rot);
        if (tparent is not null) item.Transform.SetParent(tparent);
        item.GameObject.SetActive(true);
        return item;
    }

    /// <summary>Takes a copy back: under the pool, reset, inactive; then runs <paramref name="callback"/>.</summary>
    public void ReturnItemToPool(T item, Action? callback = null)
    {
        Transform t = item.Transform;
        t.SetParent(Transform);
        t.WorldRotation = Quaternion.Identity;
        t.Position = Vector3.Zero;
        t.LocalScale = Vector3.One;
        item.GameObject.SetActive(false);
        callback?.Invoke();
    }

    /// <summary>Local scale (a zero scale becomes 1), world position and local Euler angles in degrees.</summary>
    public void SetItemInit(T item, Vector3 scale, Vector3 pos, Vector3 rot)
    {
        Transform t = item.Transform;
        t.LocalScale = scale.LengthSquared() < ZeroScaleSquared ? Vector3.One : scale;
        t.Position = pos;
        t.LocalEulerAngles = rot;
    }

    private T CreateCopy(int id)
    {
        T copy = RecipeOf(id)(Transform);
        if (copy.Transform.Parent != Transform) copy.Transform.SetParent(Transform, worldPositionStays: false);
        copy.GameObject.SetActive(false);
        return copy;
    }
}
