namespace TarnCore.Game;

/// <summary>A pool of several templates, each with its own up-front size; the template id is its index.</summary>
public class TarnMonoPool<T> : TarnPoolBase<T> where T : Quiverline.Engine.Component
{
    public List<PoolItemTemplate<T>> templateList = new();

    protected override int TemplateCount => templateList.Count;

    protected override PoolRecipe<T> RecipeOf(int id) => templateList[id].TemplateObj;

    protected override int UpFrontSizeOf(int id) => templateList[id].PoolSize;
}
