namespace LaneLeap.Game.Tests;

/// <summary>A FIFO opened the ordinary way waits for a writer forever: a hang fails the test instead of stopping the run.</summary>
internal static class NoHang
{
    public static T Run<T>(Func<T> action)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "it hung");
        return task.Result;
    }
}
