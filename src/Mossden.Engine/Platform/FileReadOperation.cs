using System.Text;
using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>A whole-file read on a worker thread. When done, either <see cref="bytes"/> holds the file or <see cref="error"/> says why not.</summary>
public sealed class FileReadOperation : AsyncOperation
{
    private FileReadOperation(string path) => this.path = path;

    public string path { get; }
    public byte[] bytes { get; private set; }
    /// <summary>Null on success; otherwise a readable reason.</summary>
    public string error { get; private set; }
    public string text => bytes == null ? null : Encoding.UTF8.GetString(bytes);

    internal static FileReadOperation Start(string path)
    {
        var op = new FileReadOperation(path);
        Task.Run(() =>
        {
            byte[] data = null;
            string err = null;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (FileNotFoundException) { err = "File not found: " + path; }
            catch (DirectoryNotFoundException) { err = "File not found: " + path; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { err = e.Message; }
            MainThread.Post(() =>
            {
                op.bytes = data;
                op.error = err;
                op.Complete();
            });
        });
        return op;
    }
}
