namespace Quiverline.Desktop.Simulation;

/// <summary>The runs played from one save, under the save's name (its file name, "fresh" or a campaign's).</summary>
public sealed record SaveRuns(string Save, RunFigures[] Runs);
