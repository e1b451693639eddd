/*
 * Counts the trigger contacts that begin and end on its object, and after each one rewrites a
 * label with the other object's name and both totals.
 */
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Gallery;

/// <summary>Writes the trigger contacts of its object into a label, for the gallery.</summary>
public sealed class TriggerReporter : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public Label? Output;
    private int enters;
    private int exits;

    public void OnTriggerEnter(Collider other)
    {
        enters++;
        Show("<color=#6CE06C>enter</color>", other);
    }

    public void OnTriggerExit(Collider other)
    {
        exits++;
        Show("<color=#FF7A6A>exit</color>", other);
    }

    private void Show(string what, Collider other)
    {
        // Both counters run on without a label, so one set later shows the earlier contacts too.
        if (Output is not null) Output.Text = $"Trigger: {other.GameObject.Name} {what}   ({enters} in, {exits} out)";
    }
}
