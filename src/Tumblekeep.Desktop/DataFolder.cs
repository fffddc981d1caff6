namespace Tumblekeep.Desktop;

/// <summary>The folder of the saves and the log, held for as long as the game runs so that a second copy cannot write to it.</summary>
internal sealed class DataFolder(string path, FileStream claim) : IDisposable
{
    public string Path => path;

    /// <exception cref="CannotStartException">Another copy holds the folder, or it cannot be made.</exception>
    public static DataFolder Claim()
    {
        var path = Environment.GetEnvironmentVariable("TUMBLEKEEP_DATA") is { Length: > 0 } chosen
            ? System.IO.Path.GetFullPath(chosen)
            : System.IO.Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tumblekeep");
        var lockFile = System.IO.Path.Combine(path, "game.lock");
        try
        {
            // The system lets go of the lock when the process ends, however it ends.
            Directory.CreateDirectory(path);
            return new DataFolder(path, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new CannotStartException($"Tumblekeep is already running on {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"Tumblekeep cannot use its data folder {path}: {exception.Message}");
        }
    }

    public void Dispose() => claim.Dispose();
}
