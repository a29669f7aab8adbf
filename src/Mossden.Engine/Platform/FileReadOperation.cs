using System.Text;
using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>
/// A whole-file read. When done, either <see cref="bytes"/> holds the file or <see cref="error"/> says why not.
/// In the window the read runs on a worker thread; headless it reads at once so runs are repeatable.
/// Either way it completes on the main thread at the start of a later frame.
/// </summary>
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
        int startedInRun = MainThread.currentRun;
        if (EngineLoop.isHeadless) Read(op, startedInRun);
        else Task.Run(() => Read(op, startedInRun));
        return op;
    }

    private static void Read(FileReadOperation op, int startedInRun)
    {
        byte[] data = null;
        string err = null;
        try
        {
            data = File.ReadAllBytes(op.path);
        }
        catch (FileNotFoundException) { err = "File not found: " + op.path; }
        catch (DirectoryNotFoundException) { err = "File not found: " + op.path; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { err = e.Message; }
        MainThread.Post(() =>
        {
            op.bytes = data;
            op.error = err;
            op.Complete();
        }, startedInRun);
    }
}
