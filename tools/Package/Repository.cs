namespace Quiverline.Tools.Package;

/// <summary>Finds the repository the tool runs in: the folder holding Quiverline.sln, above the working folder or the tool.</summary>
public static class Repository
{
    public static string Root()
    {
        foreach (string start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (DirectoryInfo? folder = new(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Quiverline.sln"))) return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("Run the package tool inside the repository: no Quiverline.sln above the working folder.");
    }
}
