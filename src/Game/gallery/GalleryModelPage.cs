using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Gallery;

/// <summary>A grid of models on the gallery's stage, each scaled to its cell, turning, with its name below.</summary>
public static class GalleryModelPage
{
    private const int Columns = 3;

    // Columns closer than rows: the stage is seen from above at a slant, so the near rows spread wider on
    // screen, and a row's models stand up into the row behind; the extra depth keeps each name clear.
    private const float CellX = 2.1f, CellZ = 3.4f;
    private const float Fit = 1.9f;

    private static readonly Color NameBacking = new(0f, 0f, 0f, 0.45f);

    public static GameObject Build(Transform stage, int first, int count)
    {
        GameObject page = GameObject.Create("Model Page", stage);
        int last = Math.Min(first + count, ModelCatalog.All.Count);
        int rows = (count + Columns - 1) / Columns;
        for (int i = first; i < last; i++)
        {
            int slot = i - first;
            var cellCentre = new Vector3((slot % Columns - (Columns - 1) / 2f) * CellX, 0f, (rows - 1 - slot / Columns) * CellZ);
            GameObject holder = GameObject.Create(ModelCatalog.All[i].Name, page.Transform);
            holder.Transform.LocalPosition = cellCentre;
            holder.AddComponent<Turntable>(t => t.DegreesPerSecond = 25f);
            ModelEntry entry = ModelCatalog.All[i];
            GameObject model = entry.Build(holder.Transform);
            FitInCell(model);
            entry.Rig?.Invoke(model);

            var label = GameObject.Create("Name", page.Transform);
            label.Transform.LocalPosition = cellCentre + new Vector3(0f, 0f, -CellZ * 0.36f);
            label.AddComponent<WorldLabel>(l =>
            {
                l.Text = ModelCatalog.All[i].Name;
                l.FontSize = 26f;
                l.OutlineWidth = 2f;
                // A long name breaks onto two lines within its column instead of running into the next.
                l.MaxWorldWidth = CellX * 0.95f;
                l.WrapToFit = true;
                l.BackingColor = NameBacking;
            });
        }
        return page;
    }

    /// <summary>Scales a model so its largest side is <see cref="Fit"/> and stands it on the cell's floor.</summary>
    private static void FitInCell(GameObject model)
    {
        var renderers = new List<ShapeRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: false);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Matrix4x4 toModel = model.Transform.WorldToLocalMatrix;
        foreach (ShapeRenderer r in renderers)
        {
            Matrix4x4 m = r.LocalOffset * r.Transform.WorldMatrix * toModel;
            float halfHeight = r.Shape == Shape.Capsule ? 1f : 0.5f;
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -halfHeight : halfHeight, (c & 4) == 0 ? -0.5f : 0.5f);
                Vector3 p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (renderers.Count == 0) return;
        Vector3 size = max - min;
        float scale = Fit / MathF.Max(0.01f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        Vector3 centre = (min + max) * 0.5f;
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = new Vector3(-centre.X * scale, -min.Y * scale, -centre.Z * scale);
    }
}
