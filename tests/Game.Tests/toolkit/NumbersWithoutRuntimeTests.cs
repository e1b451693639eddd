using System.Reflection;
using System.Runtime.Loader;
using Quiverline.Game.Toolkit;
using TarnCore;

namespace Quiverline.Game.Tests.Toolkit;

/// <summary>
/// The number helpers called before any engine runtime exists. The test process always has one, so the
/// game is loaded a second time into a context of its own, whose engine statics start empty.
/// </summary>
public sealed class NumbersWithoutRuntimeTests
{
    [Theory]
    [InlineData(typeof(Utils), nameof(Utils.ConvertMoneyToString), 1_500f, "1.5K")]
    [InlineData(typeof(Utils), nameof(Utils.ConvertMoneyToString), 0.75f, "0.75")]
    [InlineData(typeof(NumberText), nameof(NumberText.Shown), 5.25f, "5.25")]
    [InlineData(typeof(TarnGame), nameof(TarnGame.ConvertLongNumToMoneyText), 2_500_000L, "2.5M")]
    public void The_number_helpers_fall_back_to_the_default_language_without_a_runtime(Type helper, string method, object value, string expected)
    {
        var context = new FreshGameContext();
        try
        {
            Type fresh = context.LoadFromAssemblyPath(helper.Assembly.Location).GetType(helper.FullName!)!;
            object?[] args = value is long ? [value, 1] : [value];
            MethodInfo call = fresh.GetMethod(method, args.Select(a => a!.GetType()).ToArray())!;

            Assert.Equal(expected, call.Invoke(null, args));
        }
        finally
        {
            context.Unload();
        }
    }

    // Loads the game and the engine from the test's folder afresh; everything else is shared with the test.
    private sealed class FreshGameContext() : AssemblyLoadContext(isCollectible: true)
    {
        private static readonly string Folder = Path.GetDirectoryName(typeof(Utils).Assembly.Location)!;

        protected override Assembly? Load(AssemblyName name)
        {
            string path = Path.Combine(Folder, name.Name + ".dll");
            return name.Name!.StartsWith("Quiverline.", StringComparison.Ordinal) && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
