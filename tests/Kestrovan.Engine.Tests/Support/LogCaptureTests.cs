namespace Kestrovan.Engine.Tests.Support;

/// <summary>A test's log capture sees the lines of its own test, from wherever in it they come, and no other test's.</summary>
public sealed class LogCaptureTests : IDisposable
{
    private const string Line = "log capture probe line";

    // Made in the constructor, before the test begins: it still belongs to the test.
    private readonly LogCapture early = new(Line);

    public void Dispose() => early.Dispose();

    [Fact]
    public async Task Lines_of_the_test_count_from_its_own_code_and_its_tasks_but_not_from_other_flows()
    {
        using var log = new LogCapture(Line);

        Log.Warning(Line);
        await Task.Run(() => Log.Warning(Line));
        var thread = new Thread(() => Log.Warning(Line));
        thread.Start();
        thread.Join();
        // Another test's flow logging the same line meanwhile.
        await OutsideThisTest(() =>
        {
            TestScope.Begin("another test");
            Log.Warning(Line);
        });

        Assert.Equal(3, log.Warnings.Count);
        Assert.Equal(3, early.Warnings.Count);
    }

    [Fact]
    public async Task A_scope_gathers_its_errors_and_removes_its_temp_folders_when_it_ends()
    {
        await OutsideThisTest(() =>
        {
            var scope = TestScope.Begin("a test that logs an error");
            var folder = TempFolder.Create();
            File.WriteAllText(folder.File("x"), "");
            Log.Error($"{Line}: broken");

            Assert.Equal([$"{Line}: broken"], scope.Errors);
            scope.End();
            Assert.False(Directory.Exists(folder.Path));
        });

        Assert.Empty(early.Lines);
    }

    // Runs work in a flow that does not inherit this test's scope, as another test's would.
    private static Task OutsideThisTest(Action work)
    {
        using (ExecutionContext.SuppressFlow()) return Task.Run(work);
    }
}
