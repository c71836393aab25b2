using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Tetherline.Tests.TestOrder", "Tetherline.Tests")]
[assembly: TestCaseOrderer("Tetherline.Tests.TestOrder", "Tetherline.Tests")]

namespace Tetherline.Tests;

/// <summary>
/// The order tests run in, changeable to show that none leans on another's leftovers: by default xUnit's own;
/// with TL_TEST_ORDER=reverse the classes and their tests run backwards, with TL_TEST_ORDER=N (a number) in an
/// order shuffled by that seed. Run on one thread (xUnit.ParallelizeTestCollections=false) every engine of
/// the suite then follows a different one.
/// </summary>
public sealed class TestOrder : ITestCollectionOrderer, ITestCaseOrderer
{
    public const string Variable = "TL_TEST_ORDER";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        Arrange(collections, c => c.DisplayName);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> cases) where TTestCase : ITestCase =>
        Arrange(cases, c => c.DisplayName);

    private static IEnumerable<T> Arrange<T>(IEnumerable<T> items, Func<T, string> name)
    {
        var asked = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(asked)) return items;
        var list = items.OrderBy(name, StringComparer.Ordinal).ToList();
        if (asked == "reverse") { list.Reverse(); return list; }
        if (!int.TryParse(asked, out int seed)) return list;
        return list.OrderBy(i => Mix(seed, name(i))).ToList();
    }

    // A stable number per name and seed (string.GetHashCode changes from run to run).
    private static ulong Mix(int seed, string text)
    {
        ulong h = 14695981039346656037UL ^ (uint)seed;
        foreach (char c in text) { h ^= c; h *= 1099511628211UL; }
        return h;
    }
}
