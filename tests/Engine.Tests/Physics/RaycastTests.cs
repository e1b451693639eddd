/*
 * Checks ray and overlap queries of the physics world against boxes and spheres placed at known
 * positions. No test here runs a frame: queries must see colliders as soon as they are created,
 * moved, turned or switched off. Most rays start at the origin and run along +z, so expected
 * distances can be worked out from a collider's centre and size.
 */
using System.Numerics;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Physics;

public class RaycastTests
{
    private const int EnemyLayer = 8, PlayerLayer = 9;
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    private readonly Harness h = new();

    private PhysicsWorld World => h.Runtime.Physics;

    /// <summary>
    /// The box keeps its default size of 1, so its near face lies 0.5 in front of the given
    /// position.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, int layer, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<BoxCollider>(c => c.IsTrigger = trigger);
    }

    [Fact]
    public void The_nearest_hit_on_the_masked_layers_wins_and_triggers_are_optional()
    {
        // The near faces along the ray are at 9.5, 5.5, 2.5 and 4. The farther enemy is created
        // first, so taking the first match would fail.
        Box("FarEnemy", new Vector3(0, 0, 10), EnemyLayer);
        Box("Enemy", new Vector3(0, 0, 6), EnemyLayer);
        Box("Player", new Vector3(0, 0, 3), PlayerLayer);
        Box("EnemySensor", new Vector3(0, 0, 4.5f), EnemyLayer, trigger: true);
        int enemies = 1 << EnemyLayer;

        // Game code goes through the static facade of the current runtime.
        Assert.True(Quiverline.Engine.Physics.Physics.Raycast(Forward, out RaycastHit any));
        Assert.Equal("Player", any.Collider.Name);

        // The mask skips the player at 2.5, which leaves the sensor at 4 as the nearest; with
        // triggers off, the enemy at 5.5 is next.
        Assert.True(World.Raycast(Forward, out RaycastHit hit, 100f, enemies));
        Assert.Equal("EnemySensor", hit.Collider.Name);
        Assert.True(World.Raycast(Forward, out hit, 100f, enemies, hitTriggers: false));
        Assert.Equal("Enemy", hit.Collider.Name);
        Assert.Equal(5.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 5.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(hit.Collider.Transform, hit.Transform);

        // The maximum distance ends 0.1 short of the enemy's face at 5.5, and the nearer sensor is
        // excluded as a trigger.
        Assert.False(World.Raycast(Forward, out _, 5.4f, enemies, hitTriggers: false));
        Assert.False(World.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _));
    }

    [Fact]
    public void Raycast_all_sorts_by_distance_and_keeps_the_nearest_when_the_buffer_is_short()
    {
        // The boxes are created out of order, so a sorted result cannot come from creation order.
        foreach (float z in new[] { 9f, 3f, 6f, 12f }) Box($"Box{z}", new Vector3(0, 0, z), EnemyLayer);

        var list = new List<RaycastHit>();
        Assert.Equal(4, World.RaycastAll(Forward, 100f, ~0, list));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f, 11.5f }, list.Select(x => x.Distance));

        var two = new RaycastHit[2];
        // The return value is the number of hits written, 2, not the 4 boxes on the ray, and the
        // two kept are the nearest.
        Assert.Equal(2, World.RaycastAll(Forward, 100f, ~0, two));
        Assert.Equal(2.5f, two[0].Distance, 4);
        Assert.Equal(5.5f, two[1].Distance, 4);
    }

    [Fact]
    public void A_rotated_and_scaled_box_is_hit_on_its_turned_face()
    {
        // A 2 × 2 × 2 box turned 45° about y shows an edge to the ray, and its faces are slanted.
        var box = Box("Crate", new Vector3(0, 0, 10), 0);
        box.Transform.LocalScale = new Vector3(2);
        // Half the side is 1, so after a 45° turn the corners lie √2 from the centre.
        box.Transform.EulerAngles = new Vector3(0, 45, 0);

        Assert.True(World.Raycast(new Ray(new Vector3(0.5f, 0, 0), Vector3.UnitZ), out RaycastHit hit));
        float edge = 10f - MathF.Sqrt(2f); // the near edge sits at z = 10 − √2 on the centre line
        // The face recedes from the edge at 45°, so 0.5 sideways adds 0.5 in depth: 10 - 1.414 +
        // 0.5 = 9.086.
        Assert.Equal(edge + 0.5f, hit.Distance, 3);
        Assert.Equal(0f, Vector3.Dot(hit.Normal, Vector3.UnitY), 4);
        Assert.Equal(1f, hit.Normal.Length(), 4);
        // The face's normal is about (0.707, 0, -0.707), pointing sideways and back towards the
        // ray.
        Assert.True(hit.Normal.X > 0.7f && hit.Normal.Z < -0.7f);

        // Beyond the unturned box's reach of x = 1, yet inside the turned one's of √2.
        Assert.True(World.Raycast(new Ray(new Vector3(1.2f, 0, 0), Vector3.UnitZ), out hit));
        Assert.Equal(edge + 1.2f, hit.Distance, 3);
        // 1.45 is just past the corner at √2 ≈ 1.414, so the ray misses.
        Assert.False(World.Raycast(new Ray(new Vector3(1.45f, 0, 0), Vector3.UnitZ), out _));
    }

    [Fact]
    public void Spheres_are_hit_on_their_surface_and_rays_from_inside_a_collider_pass_out_of_it()
    {
        var go = new GameObject("Ball");
        go.Transform.Position = new Vector3(0, 0, 5);
        // The radius becomes 0.5 × 4 = 2 even though the ray runs along an axis with scale 1, so
        // the surface is met at z = 5 - 2 = 3.
        go.Transform.LocalScale = new Vector3(1, 4, 1); // the radius follows the largest axis
        go.AddComponent<SphereCollider>(c => c.Radius = 0.5f);

        // The direction has length 3, yet the distance is in world units: 3, not the 1 that
        // counting in direction lengths would give.
        Assert.True(World.Raycast(new Ray(new Vector3(0, 0, 0), new Vector3(0, 0, 3)), out RaycastHit hit));
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // A ray starting at the centre does not report the surface it leaves through.
        Assert.False(World.Raycast(new Ray(new Vector3(0, 0, 5), Vector3.UnitZ), out _));
        // A zero direction counts as a miss and does not throw.
        Assert.False(World.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _));
    }

    [Fact]
    public void Overlap_sphere_finds_touching_colliders_on_the_mask_and_forgets_switched_off_ones()
    {
        // The box reaches in to x = 1.4 - 0.5 = 0.9, inside the query radius of 1 although its
        // centre is outside. The far box starts at 2.5.
        var near = Box("Near", new Vector3(1.4f, 0, 0), EnemyLayer);
        Box("Far", new Vector3(3f, 0, 0), EnemyLayer);
        Box("OtherLayer", new Vector3(-1.4f, 0, 0), PlayerLayer);
        var found = new List<Collider>();

        Assert.Equal(1, World.OverlapSphere(Vector3.Zero, 1f, found, 1 << EnemyLayer));
        Assert.Same(near, found[0]);
        // Without a mask the box at x = -1.4 counts too, since its face is at -0.9.
        Assert.Equal(2, World.OverlapSphere(Vector3.Zero, 1f, found));

        near.GameObject.SetActive(false);
        Assert.Equal(0, World.OverlapSphere(Vector3.Zero, 1f, found, 1 << EnemyLayer));
    }
}
