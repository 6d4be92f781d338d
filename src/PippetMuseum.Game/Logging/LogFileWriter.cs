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
        // This run's file is the tenth.
        Utils.NewestFiles.Keep(logsFolder, "log-*.txt", KeptLogFiles - 1);
        var (path, stream) = CreateFree(logsFolder, $"log-{startUtc:yyyyMMdd-HHmmss-fff}");
        state.Config.LogFilePath = path;
        _writer = new StreamWriter(stream) { AutoFlush = false };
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

    /// <summary>A file of its own for every run, numbered when an earlier run began at the same instant (a fixed clock).</summary>
    private static (string Path, FileStream Stream) CreateFree(string folder, string name)
    {
        for (var copy = 1; ; copy++)
        {
            var path = Path.Combine(folder, name + (copy == 1 ? "" : "-" + copy.ToString(System.Globalization.CultureInfo.InvariantCulture)) + ".txt");
            try
            {
                return (path, new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read));
            }
            catch (IOException) when (File.Exists(path))
            {
            }
        }
    }

    /// <summary>Stops the writer after writing every line queued so far; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_stop.IsCancellationRequested) return;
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
