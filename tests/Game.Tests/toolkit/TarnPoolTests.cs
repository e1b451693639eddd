/*
 * Tests the object pools of TarnCore: copies made up front, growth on demand, reuse, and what
 * placing and returning do to a transform. Most tests go through MonoPool, which builds a pool
 * with one size per template, and Take, which asks for a copy without placing it. A copy counts as
 * free when its object is inactive, so taking, returning and plain deactivation all work through
 * that one flag.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using TarnCore.Game;

namespace Quiverline.Game.Tests.Toolkit;

public class TarnPoolTests
{
    private sealed class Icon : Component
    {
        public int Template;
    }

    /// <summary>
    /// Each copy is stamped with the number of its template, which lets a test tell where a copy
    /// came from.
    /// </summary>
    private static PoolRecipe<Icon> Recipe(int template) =>
        parent => GameObject.Create($"icon-{template}", parent).AddComponent<Icon>(i => i.Template = template);

    /// <summary>
    /// The position of a size in the arguments is the template id. The list has to be filled before
    /// CreatePool, which makes the copies from it.
    /// </summary>
    private static TarnMonoPool<Icon> MonoPool(params int[] sizes)
    {
        var pool = new GameObject("pool").AddComponent<TarnMonoPool<Icon>>();
        for (int id = 0; id < sizes.Length; id++) pool.templateList.Add(new PoolItemTemplate<Icon> { TemplateObj = Recipe(id), PoolSize = sizes[id] });
        pool.CreatePool();
        return pool;
    }

    /// <summary>
    /// The false argument leaves the transform as it is, so the scale and the two vectors have no
    /// effect here. A null parent leaves the copy where it hangs.
    /// </summary>
    private static Icon Take(TarnPoolBase<Icon> pool, int id, Transform? parent = null) =>
        pool.GetItemFromPool(id, false, Vector3.One, Vector3.Zero, Vector3.Zero, parent);

    [Fact]
    public void Copies_are_made_up_front_idle_under_the_pool()
    {
        _ = new Harness();
        TarnMonoPool<Icon> pool = MonoPool(3, 1);

        Assert.Equal(3, pool.ItemPool[0].Count);
        Assert.All(pool.ItemPool[0], i => Assert.False(i.GameObject.ActiveSelf));
        Assert.All(pool.ItemPool[1], i => Assert.Same(pool.Transform, i.Transform.Parent));
    }

    [Fact]
    public void With_a_pool_size_of_zero_requests_create_copies_and_later_requests_reuse_returned_ones()
    {
        _ = new Harness();
        TarnMonoPool<Icon> pool = MonoPool(0);

        // The pool starts empty and neither copy is returned in between, so both requests have to
        // create one.
        Icon a = Take(pool, 0), b = Take(pool, 0);
        Assert.NotSame(a, b);
        bool called = false;
        pool.ReturnItemToPool(a, () => called = true);
        Icon again = Take(pool, 0);

        Assert.True(called);
        Assert.Same(a, again);
        // The list holds copies in use as well as idle ones. Two were created and the third
        // request reused the first, so it stays at 2.
        Assert.Equal(2, pool.ItemPool[0].Count);
    }

    [Fact]
    public void Requests_for_different_templates_never_share_copies()
    {
        _ = new Harness();
        TarnMonoPool<Icon> pool = MonoPool(2, 2);

        // Four rounds ask for twice as many copies as each template has ready, so the rule is
        // checked for newly created copies as well.
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(0, Take(pool, 0).Template);
            Assert.Equal(1, Take(pool, 1).Template);
        }
    }

    [Fact]
    public void A_copy_switched_off_by_someone_else_is_handed_out_where_it_was()
    {
        _ = new Harness();
        TarnMonoPool<Icon> pool = MonoPool(1);
        var elsewhere = new GameObject("counter");
        Icon icon = Take(pool, 0, elsewhere.Transform);
        icon.Transform.Position = new Vector3(4, 5, 6);
        // The copy is only deactivated, not returned, so it keeps its parent and position, and the
        // pool still treats it as free.
        icon.GameObject.SetActive(false);

        Icon again = Take(pool, 0);

        Assert.Same(icon, again);
        Assert.Same(elsewhere.Transform, again.Transform.Parent);
        Assert.Equal(new Vector3(4, 5, 6), again.Transform.Position);
    }

    [Fact]
    public void Placing_a_copy_turns_a_zero_scale_into_one_and_returning_resets_it()
    {
        _ = new Harness();
        // This pool type takes a set of templates with one shared size, in contrast to the size
        // per template used above.
        var pool = new GameObject("pool").AddComponent<TarnPoolMutil<Icon>>(p =>
        {
            p.templateSet.TemplateObjs.Add(Recipe(0));
            p.templateSet.PoolSize = 1;
        });
        pool.CreatePool();
        var parent = new GameObject("parent");

        // With true the copy is placed. The zero scale passed here would make it invisible, so the
        // pool uses one instead.
        Icon icon = pool.GetItemFromPool(0, true, Vector3.Zero, new Vector3(1, 2, 3), new Vector3(0, 90, 0), parent.Transform);
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), icon.Transform.Position, new Vector3Comparer());
        Assert.Same(parent.Transform, icon.Transform.Parent);
        Assert.True(icon.GameObject.ActiveSelf);

        // The scale is changed while in use; otherwise the check after the return would pass
        // without any reset.
        icon.Transform.LocalScale = new Vector3(2, 2, 2);
        pool.ReturnItemToPool(icon);
        Assert.Same(pool.Transform, icon.Transform.Parent);
        Assert.Equal(Vector3.Zero, icon.Transform.Position, new Vector3Comparer());
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        Assert.False(icon.GameObject.ActiveSelf);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Positions that pass through parent transforms can pick up small float errors, so points
        /// closer than 0.0001 count as equal.
        /// </summary>
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Two points within the tolerance could hash differently, so a constant is the simple way
        /// to keep equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
