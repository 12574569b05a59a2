using WheelieWorks.Game.Core;

namespace WheelieWorks.Game.Ads;

/// <summary>Writes of the house-ad cache: whole files through a temporary beside them, so a game stopped halfway
/// never leaves half a picture under a name the cache trusts; a full or locked disk is logged, never thrown.</summary>
public static class AdFiles
{
    public static bool Write(string path, byte[] bytes)
    {
        var temporary = path + ".part";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            App.LogError($"house ads: {path} could not be written: {e.Message}");
            try { File.Delete(temporary); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    public static bool CreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            App.LogError($"house ads: the folder {path} could not be made: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the bytes start like a PNG or a JPEG file.</summary>
    public static bool IsPicture(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A])
        || bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);
}
