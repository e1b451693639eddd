using System.Numerics;
using static Quiverline.Game.Content.Art.Rigs.Curves;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>
/// The shared skeleton of the standing bosses and the final boss's sword figure ("Hips" with the
/// legs, "Torso", "Head", "ArmL", "ArmR"), with the moves they have in common: breathing and walking.
/// </summary>
public abstract class HumanoidRig : ModelRig
{
    private protected RigPart Hips, Torso, Head, ArmL, ArmR, HandL, HandR, LegL, LegR;

    protected override void Bind()
    {
        Hips = Part("Hips");
        Torso = Part("Torso");
        Head = Part("Head");
        ArmL = Part("ArmL");
        ArmR = Part("ArmR");
        HandL = Part("HandL");
        HandR = Part("HandR");
        LegL = Part("LegL");
        LegR = Part("LegR");
    }

    /// <summary>A slow breath: the chest rises, the arms sway out and the head nods once a cycle.</summary>
    private protected void Breathe(float t)
    {
        float breath = Hump(t);
        Hips.Rest();
        Torso.Pose(new Vector3(0f, 0.03f * breath, 0f), new Vector3(-2f * breath, 0f, 0f));
        Head.Turn(3f * Wave(t));
        ArmL.Turn(0f, 0f, -4f * breath);
        ArmR.Turn(0f, 0f, 4f * breath);
        HandL.Rest();
        HandR.Rest();
        LegL.Rest();
        LegR.Rest();
    }

    /// <summary>Two steps a cycle: legs swinging, the left arm against them, a bob at each footfall.</summary>
    private protected void Walk(float t)
    {
        float stride = Wave(t);
        Hips.Pose(new Vector3(0f, 0.06f * Hump(t, 2f), 0f), new Vector3(0f, 5f * stride, 0f));
        Torso.Turn(0f, -4f * stride, 0f);
        Head.Rest();
        LegL.Turn(-28f * stride);
        LegR.Turn(28f * stride);
        ArmL.Turn(14f * stride);
        ArmR.Turn(-6f * stride);
        HandL.Rest();
        HandR.Rest();
    }

    /// <summary>Sets the given parts from key tracks over the same key times (values in degrees; the hip drop in units).</summary>
    private protected void Keyed(float t, ReadOnlySpan<float> times, StrikeTracks tracks)
    {
        Hips.Pose(new Vector3(0f, Keys(t, times, tracks.HipDrop), 0f), Vector3.Zero);
        Torso.Turn(Keys(t, times, tracks.TorsoPitch), Keys(t, times, tracks.TorsoYaw));
        Head.Turn(-0.5f * Keys(t, times, tracks.TorsoPitch));
        ArmL.Turn(Keys(t, times, tracks.ArmLPitch), Keys(t, times, tracks.ArmLYaw));
        ArmR.Turn(Keys(t, times, tracks.ArmRPitch), Keys(t, times, tracks.ArmRYaw));
        float wrist = Keys(t, times, tracks.WristPitch);
        HandL.Turn(wrist);
        HandR.Turn(wrist);
        LegL.Turn(Keys(t, times, tracks.LegLPitch));
        LegR.Rest();
    }
}

/// <summary>
/// The key values of one attack move, one array per track over shared key times. Pitch below 0
/// lifts an arm forward and up (-180 straight overhead); torso pitch above 0 leans forward; wrist
/// pitch above 0 tips a held weapon forward, so the blade lines up with the arm for a chop.
/// </summary>
internal sealed record StrikeTracks(
    float[] HipDrop, float[] TorsoPitch, float[] TorsoYaw, float[] ArmLPitch, float[] ArmLYaw,
    float[] ArmRPitch, float[] ArmRYaw, float[] WristPitch, float[] LegLPitch);
