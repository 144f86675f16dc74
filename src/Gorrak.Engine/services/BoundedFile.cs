namespace Gorrak.Engine;

/// <summary>
/// A file of lines in the data folder that never grows far past its limit: when full it becomes the ".old" file and a
/// new one begins. If it can't be written, the lines are dropped and the game goes on.
/// </summary>
internal sealed class BoundedFile(string name, int limit) : IDisposable
{
    private StreamWriter? writer;
    private long length;
    private bool unwritable;

    public void WriteLine(string line, bool flush)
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
            writer.WriteLine(line);
            length += line.Length + 1;
            if (flush)
            {
                writer.Flush();
            }
        }
        catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
        {
            (unwritable, writer) = (true, null);
        }
    }

    public void Dispose()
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
