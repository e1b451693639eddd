using Quiverline.Engine;

namespace TarnCore.Game;

/// <summary>
/// Builds one copy of a pooled object under the given parent and returns its pooled component.
/// Templates are recipes, so a copy is built fresh rather than cloned.
/// </summary>
public delegate V PoolRecipe<V>(Transform parent) where V : Component;

/// <summary>One template of a <see cref="TarnMonoPool{T}"/> and how many copies it makes up front.</summary>
public sealed class PoolItemTemplate<V> where V : Component
{
    public PoolRecipe<V> TemplateObj = null!;
    public int PoolSize;
}

/// <summary>The templates of a <see cref="TarnPoolMutil{T}"/>, sharing one up-front size.</summary>
public sealed class PoolItemTemplateSet<V> where V : Component
{
    public List<PoolRecipe<V>> TemplateObjs = new();
    public int PoolSize;
}
