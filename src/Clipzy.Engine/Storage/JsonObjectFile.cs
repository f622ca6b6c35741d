using Newtonsoft.Json;

namespace Clipzy.Engine.Storage;

/// <summary>
/// Writes a JSON object of strings the safe way: into a temporary file beside the target, flushed to
/// disk, renamed over the old file, and the folder flushed, so a crash leaves the old file or the new
/// one, never half of one. Failures are the caller's to report.
/// </summary>
public static class JsonObjectFile
{
    /// <exception cref="IOException">The folder, the temporary file or the rename failed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written.</exception>
    public static void Write(string folder, string file, IEnumerable<KeyValuePair<string, string>> values)
    {
        var temp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
            using (var json = new JsonTextWriter(writer))
            {
                json.WriteStartObject();
                foreach (var (key, value) in values)
                {
                    json.WritePropertyName(key);
                    json.WriteValue(value);
                }
                json.WriteEndObject();
                json.Flush();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
            // The rename lives in the folder's own entries; without this a power cut can undo it.
            NativeFiles.SyncFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { }
            throw;
        }
    }
}
