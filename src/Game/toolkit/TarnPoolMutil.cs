namespace TarnCore.Game;

/// <summary>A pool of a list of templates sharing one up-front size; the template id is its index in the set.</summary>
public sealed class TarnPoolMutil<T> : TarnPoolBase<T> where T : Quiverline.Engine.Component
{
    public PoolItemTemplateSet<T> templateSet = new();

    protected override int TemplateCount => templateSet.TemplateObjs.Count;

    protected override PoolRecipe<T> RecipeOf(int id) => templateSet.TemplateObjs[id];

    protected override int UpFrontSizeOf(int id) => templateSet.PoolSize;
}
