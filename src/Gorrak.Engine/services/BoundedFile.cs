namespace Gorrak.Engine;

/// <summary>
/// A file of lines in the data folder that never grows far past its limit: when full it becomes the ".old" file and a
/// new one begins. If it can't be written, the lines are dropped and the game goes on. Lines that are not flushed at
/// once reach the disk within a second, so a killed game loses at most its last second.
/// </summary>
internal sealed class BoundedFile : IDisposable
{
    private static readonly TimeSpan FlushPeriod = TimeSpan.FromSeconds(1);

    private readonly string name;
    private readonly int limit;

    // The game writes on its own thread; the flush timer and a signal flush from others.
    private readonly Lock gate = new();
    private readonly Timer flusher;
    private StreamWriter? writer;
    private long length;
    private bool unwritable;
    private bool unflushed;

    public BoundedFile(string name, int limit)
    {
        (this.name, this.limit) = (name, limit);
        flusher = new Timer(_ => Flush(), null, FlushPeriod, FlushPeriod);
    }

    public void WriteLine(string line, bool flush) => WriteLine([], line, flush);

    /// <summary>A line of a head and a text, written as they are, without joining them first.</summary>
    public void WriteLine(ReadOnlySpan<char> head, string line, bool flush)
    {
        lock (gate)
        {
            if (unwritable)
            {
                return;
            }
            try
            {
                if (writer is null || length > limit)
                {
                    writer?.Dispose();
                    writer = Open();
                }
                writer.Write(head);
                writer.WriteLine(line);
                length += head.Length + line.Length + 1;
                unflushed = !flush;
                if (flush)
                {
                    writer.Flush();
                }
            }
            catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
            {
                GiveUp();
            }
        }
    }

    /// <summary>Puts every line written so far on the disk.</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (!unflushed)
            {
                return;
            }
            unflushed = false;
            try
            {
                writer?.Flush();
            }
            catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
            {
                GiveUp();
            }
        }
    }

    public void Dispose()
    {
        flusher.Dispose();
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
            {
                // The last lines are lost with the disk.
            }
            writer = null;
        }
    }

    // The file is let go at once, so that it holds nothing open on a disk that is full or turning read-only.
    private void GiveUp()
    {
        unwritable = true;
        try
        {
            writer?.Dispose();
        }
        catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
        {
            // What was waiting in the buffer is lost with the disk.
        }
        writer = null;
    }

    private StreamWriter Open()
    {
        var file = new FileInfo(Path.Combine(DataFolders.Writable, name));
        file.Directory!.Create();
        if (file.Exists && file.Length > limit)
        {
            File.Move(file.FullName, file.FullName + ".old", overwrite: true);
        }
        var stream = new FileStream(file.FullName, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        length = stream.Length;
        return new StreamWriter(stream);
    }
}
