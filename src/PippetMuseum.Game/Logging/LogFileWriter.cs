namespace PippetMuseum.Game.Logging;

/// <summary>Drains the logger's queue into a log file on a background thread, so logging never waits on the disk.</summary>
public sealed class LogFileWriter : IDisposable
{
    private const int KeptLogFiles = 10;
    private readonly LoggerState _state;
    private readonly SemaphoreSlim _signal = new(0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private readonly StreamWriter _writer;

    public LogFileWriter(LoggerState state, string logsFolder, DateTime startUtc)
    {
        _state = state;
        Directory.CreateDirectory(logsFolder);
        PruneOldFiles(logsFolder);
        var path = Path.Combine(logsFolder, $"log-{startUtc:yyyyMMdd-HHmmss-fff}.txt");
        state.Config.LogFilePath = path;
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = false };
        state.LineQueued += Wake;
        _loop = Task.Run(RunAsync);
    }

    public string FilePath => _state.Config.LogFilePath!;

    private void Wake() => _signal.Release();

    private async Task RunAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                await _signal.WaitAsync(TimeSpan.FromSeconds(1), _stop.Token).ConfigureAwait(false);
                WriteQueued();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void WriteQueued()
    {
        lock (_writer)
        {
            var wrote = false;
            while (_state.LogQueue.TryDequeue(out var line))
            {
                _writer.WriteLine(line);
                wrote = true;
            }
            if (wrote) _writer.Flush();
        }
    }

    private static void PruneOldFiles(string folder)
    {
        foreach (var old in Directory.GetFiles(folder, "log-*.txt").OrderDescending().Skip(KeptLogFiles - 1))
            File.Delete(old);
    }

    /// <summary>Stops the writer after writing every line queued so far.</summary>
    public void Dispose()
    {
        _state.LineQueued -= Wake;
        _stop.Cancel();
#pragma warning disable RS0030 // at shutdown, a bounded wait for the last lines is the point
        try { _loop.WaitAsync(TimeSpan.FromSeconds(5)).GetAwaiter().GetResult(); }
#pragma warning restore RS0030
        catch (OperationCanceledException) { }
        catch (TimeoutException) { }
        WriteQueued();
        _writer.Dispose();
        _signal.Dispose();
        _stop.Dispose();
    }
}
