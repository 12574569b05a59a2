using System.Globalization;

namespace WheelieWorks.Platform.Storage;

/// <summary>Moves a file that can't be read out of the way, keeping it for whoever wants to look at it.</summary>
public static class FileAside
{
    /// <summary>Renames the file to NAME.corrupt-TIME (with -1, -2, … when that name is taken); the new path.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it can't be moved.</summary>
    public static string Move(string path)
    {
        var stamp = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        for (int n = 0; ; n++)
        {
            var aside = n == 0 ? stamp : stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
            }
        }
    }
}
