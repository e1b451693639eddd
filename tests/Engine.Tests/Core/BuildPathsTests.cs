/*
 * Provokes an exception inside the engine and checks that its stack trace shows source paths under
 * the neutral root "/_/" instead of the folder it was built in.
 */
using Quiverline.Engine.Storage;

namespace Quiverline.Engine.Tests.Core;

public class BuildPathsTests
{
    [Fact]
    public void Stack_traces_name_sources_from_the_repository_root_not_the_build_machine()
    {
        var error = Assert.Throws<ArgumentNullException>(() => JsonRecords.Serialize(null!));

        string trace = error.StackTrace!;
        Assert.Contains("/_/src/Engine/Storage/JsonRecords.cs", trace);
        // Five levels up from the test's output folder: framework, configuration, bin, project and
        // tests.
        string repository = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));
        Assert.DoesNotContain(repository, trace);
    }
}
