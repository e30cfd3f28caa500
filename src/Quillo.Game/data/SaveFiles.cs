namespace Quillo.Game.Data;

/// <summary>
/// The file operations of the save storage, one method a step, so that a failure at any step can be staged.
/// A write goes to a temporary file beside the target, is flushed to the disk and only then renamed over the target,
/// so the target holds its old or its new content whatever fails or stops on the way.
/// </summary>
internal class SaveFiles
{
    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public virtual Stream CreateTemp(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public virtual void Write(Stream stream, byte[] bytes) => stream.Write(bytes);

    public virtual void Flush(Stream stream) => ((FileStream)stream).Flush(flushToDisk: true);

    public virtual void Replace(string temp, string path) => File.Move(temp, path, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);

    public void WriteAtomically(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        try
        {
            using (var stream = CreateTemp(temp))
            {
                Write(stream, bytes);
                // Flush before the rename, or a power cut can leave the new name on an empty file.
                Flush(stream);
            }
            Replace(temp, path);
        }
        catch
        {
            try
            {
                if (Exists(temp)) Delete(temp);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The half-written temporary file is harmless: the next save replaces it.
            }
            throw;
        }
    }
}
