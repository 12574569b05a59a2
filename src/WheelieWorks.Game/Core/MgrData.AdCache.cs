using System.Collections;
using System.Diagnostics;
using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Family;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Game.Core;

/// <summary>The house-ad cache: a copy of each configuration and its pictures in the data folder, so that the ad
/// surfaces find the pictures there, with the names that failed carried over to the next run. Everything it
/// reads comes from the network, so every picture name is checked before it becomes a file or an address.</summary>
public sealed partial class MgrData
{
    /// <summary>The largest configuration document and picture read.</summary>
    public const long DocumentBytes = 1 << 20;
    public const long PictureBytes = 4 << 20;

    /// <summary>The most names a missing-picture list carries over, and the most characters it may take with
    /// its separators: a few kilobytes beside the child's progress, whatever the server names.</summary>
    public const int MissingNamesKept = 100;
    public const int MissingListChars = 4096;

    const string WallMissingKey = "ADMissingTexturePathCollection";
    const string TopMissingKey = "AIADMissingTexturePathCollection";

    [NonSerialized] public AdServers AdServers = new();

    /// <summary>Whether any house-ad server is configured.</summary>
    public bool HasAdServer => AdUrl().Length > 0;

    /// <summary>A server is configured, a parent has not turned house ads off, the player's privacy consent (where
    /// one is asked) is in, and the server can be asked (a local one always can).</summary>
    public bool AdReachable => HasAdServer && FamilySettings.Current.HouseAds && PrivacyConsent.AllowsOnline && WebRequest.CanReach(AdUrl());

    string ServerBase => AdServers.BaseFor(App.Instance.ExportType);

    public string AdUrl() => ServerBase is { Length: > 0 } b ? b + "ad2/" : "";
    public string AdTopUrl() => ServerBase is { Length: > 0 } b ? b + "adtop/" : "";

    /// <summary>The picture location rule: the cache's copy when there is one, else the server's.</summary>
    public string? PictureLocation(string name, string folder, string serverBase) =>
        AdPicture.Location(name, folder, serverBase, LocalCachaUrl, LocalDownloadUrl);

    static bool Chinese => App.Language.CurrentLanguage == Language.Chinese;

    public void StartAdCache()
    {
        if (isCachaAD) StartCoroutine(CacheAdRoutine());
    }

    public void StartAiAdCache()
    {
        if (isCachaAD) StartCoroutine(CacheAiAdRoutine());
    }

    public IEnumerator CacheAdRoutine()
    {
        if (!AdReachable) yield break;
        var server = AdUrl();
        LogStart("AD", "-------------------------------------------LoadAdTextureComplete:开始缓存", server);
        yield return new WaitForSeconds(0.1f);
        AdMessage? serverCopy = null, localCopy = null;
        byte[] bytes = [];
        yield return Fetch(server + "AdConfig.json", AdJson.ReadWall, (m, b) => (serverCopy, bytes) = (m, b));
        if (serverCopy is null) yield break;

        var folder = LocalCachaUrl + "AD/Texture";
        var cachedPath = LocalCachaUrl + "AD/AdConfig.json";
        if (!PrepareCache(folder, "AD/Texture文件夹不存在，需要创建新的文件夹", cachedPath, "AD/AdConfig 不存在，需要创建新的文件", bytes)) yield break;
        yield return Fetch(LocalDownloadUrl + "AD/AdConfig.json", AdJson.ReadWall, (m, _) => localCopy = m);

        KeepMissingTextures(AdKind.AD, serverCopy.PictureNames());
        var pictures = server + "Texture/";
        foreach (var name in GetMissingTextures(AdKind.AD)) yield return DownloadTextureRoutine(AdKind.AD, pictures, folder, name);

        var clock = Stopwatch.StartNew();
        var downloads = localCopy is null ? [] : WallDownloads(serverCopy, localCopy, folder);
        yield return Download(AdKind.AD, pictures, folder, downloads, "需要下载的文件数量：");
        App.Log("-------------------------------------------LoadAdTextureComplete耗时:" + clock.Elapsed.TotalSeconds);
        AdFiles.Write(cachedPath, bytes);
    }

    /// <summary>The wall pictures to fetch, each once: every flagged picture of an entry that is new or whose
    /// version rose, and of the others only what is missing on disk. Local entries are looked up by id, so a
    /// long document costs its length, not its square.</summary>
    List<string> WallDownloads(AdMessage serverCopy, AdMessage localCopy, string folder)
    {
        App.Log(" AD Local config");
        var localVersions = new Dictionary<int, int>();
        foreach (var local in localCopy.ADItemMessages ?? [])
            localVersions[local.AppID] = localVersions.TryGetValue(local.AppID, out var v) ? Math.Max(v, local.Version) : local.Version;
        var list = new DownloadList();
        foreach (var entry in serverCopy.ADItemMessages ?? [])
        {
            string button = entry.ButtonPicture(Chinese), icon = entry.IconPicture, poster = entry.PosterPicture;
            if (localVersions.TryGetValue(entry.AppID, out var localVersion)) App.Log("server/local " + entry.Version + " : " + localVersion);
            if (!localVersions.ContainsKey(entry.AppID) || localVersion < entry.Version)
            {
                App.Log("[覆盖下载]" + button + "|" + icon + "|" + poster);
                if (entry.RandomAd) list.Add(icon);
                if (entry.RandomAdPoster)
                {
                    list.Add(button);
                    list.Add(poster);
                }
                continue;
            }
            AddIfMissing(list, entry.RandomAdPoster, folder, button, "[补充下载]_btnTexName : ");
            AddIfMissing(list, entry.RandomAd, folder, icon, "[补充下载]_iconTexName : ");
            AddIfMissing(list, entry.RandomAdPoster, folder, poster, "[补充下载]_bigAdTexName : ");
        }
        return list.Names;
    }

    static void AddIfMissing(DownloadList list, bool wanted, string folder, string name, string logLine)
    {
        if (!wanted || HasNoStem(name) || File.Exists(folder + "/" + AdPicture.StoredName(name))) return;
        App.Log(logLine + folder + "/" + name);
        list.Add(name);
    }

    public IEnumerator CacheAiAdRoutine()
    {
        if (!AdReachable) yield break;
        var server = AdTopUrl();
        LogStart("AIAD", "---------------------------------------------------LoadAiAdTextureComplete:开始缓存", server);
        yield return new WaitForSeconds(0.1f);
        AiAdMessage? serverCopy = null, localCopy = null;
        byte[] bytes = [];
        yield return Fetch(server + "AdTopConfig.json", AdJson.ReadTop, (m, b) => (serverCopy, bytes) = (m, b));
        if (serverCopy is null) yield break;
        var clock = Stopwatch.StartNew();

        var folder = LocalCachaUrl + "AIAD/Texture";
        var cachedPath = LocalCachaUrl + "AIAD/AdTopConfig.json";
        if (!PrepareCache(folder, "不存在AIAD/Texture文件夹，路径：" + folder, cachedPath, "不存在AIAD/AdTopConfig.json文件，路径：" + cachedPath, bytes)) yield break;
        yield return Fetch(LocalDownloadUrl + "AIAD/AdTopConfig.json", AdJson.ReadTop, (m, _) => localCopy = m);

        KeepMissingTextures(AdKind.AIAD, serverCopy.PictureNames());
        var pictures = server + "Texture/";
        foreach (var name in GetMissingTextures(AdKind.AIAD)) yield return DownloadTextureRoutine(AdKind.AIAD, pictures, folder, name);

        yield return Download(AdKind.AIAD, pictures, folder, TopDownloads(serverCopy, localCopy, folder), "AIAD Download count : ");
        App.Log("---------------------------------------------------LoadAiAdTextureComplete耗时:" + clock.Elapsed.TotalSeconds);
        AdFiles.Write(cachedPath, bytes);
    }

    /// <summary>The icons of the apps this app shows in the top strip whose version rose or whose file is
    /// missing, each once. Entries are looked up by id, so a long document costs its length, not a product.</summary>
    List<string> TopDownloads(AiAdMessage serverCopy, AiAdMessage? localCopy, string folder)
    {
        var store = AdServers.StoreOf(App.Instance.ExportType);
        var units = (serverCopy.ADUnitMessages ?? []).ToLookup(u => u.AppID);
        var locals = localCopy?.ADUnitMessages?.ToLookup(u => u.AppID);
        App.Log(locals is not null ? "AIAD 本地文件存在，需要对比版本号！" : "AIAD 本地文件不存在，需要重新加载！");
        var ids = new List<int>();
        var seen = new HashSet<int>();
        foreach (var own in units[App.Instance.AppID])
        {
            var listed = own.AdList(store, fixedList: serverCopy.Type != 0) ?? [];
            App.Log("_unitList : " + listed.Sum(id => units[id].Count()));
            ids.AddRange(listed.Where(seen.Add));
        }
        var list = new DownloadList();
        foreach (var unit in ids.SelectMany(id => units[id]))
        {
            var name = unit.IconPicture;
            if (locals is not null && locals[unit.AppID].FirstOrDefault() is { } local)
            {
                bool exists = File.Exists(folder + "/" + AdPicture.StoredName(name));
                App.Log("该路径：" + folder + "/" + name + "  是否存在：" + exists);
                if (local.Version >= unit.Version && exists) continue;
            }
            App.Log("AIAD覆盖/新增下载" + name);
            list.Add(name);
        }
        return list.Names;
    }

    /// <summary>Names to download in order, each once: a name listed twice would only be fetched twice.</summary>
    sealed class DownloadList
    {
        readonly HashSet<string> _seen = new(StringComparer.Ordinal);
        public List<string> Names { get; } = new();

        public void Add(string name)
        {
            if (_seen.Add(name)) Names.Add(name);
        }
    }

    IEnumerator Download(AdKind kind, string pictures, string folder, List<string> names, string countLine)
    {
        App.Log(countLine + names.Count);
        for (int i = 0; i < names.Count; i++)
        {
            App.Log(i + "/" + names.Count);
            yield return DownloadTextureRoutine(kind, pictures, folder, names[i]);
        }
    }

    /// <summary>Fetches one picture into the folder. A name that is no plain picture file name is refused, and
    /// an answer that is no PNG or JPEG that decodes (on a worker), or one too large, counts as a failed
    /// download: the cache would trust it for ever.</summary>
    public IEnumerator DownloadTextureRoutine(AdKind kind, string baseUrl, string folder, string name)
    {
        if (HasNoStem(name)) yield break;
        if (!AdPicture.IsSafe(name, kind))
        {
            App.LogWarning($"house ads: the picture name '{AdPicture.Printable(name)}' is refused");
            yield break;
        }
        var stored = AdPicture.StoredName(name);
        var request = WebRequest.GetTexture(baseUrl + name, PictureBytes);
        yield return request;
        var error = request.Error ?? (AdFiles.IsPicture(request.Data) ? null : "the answer is no PNG or JPEG picture");
        if (error is null && AdFiles.CreateFolder(folder) && AdFiles.Write(folder + "/" + stored, request.Data))
        {
            RemoveMissingTexture(kind, name);
            App.Log("缓存路径：" + folder + "/" + name);
        }
        else
        {
            AddMissingTexture(kind, name);
            App.LogWarning((error ?? "the picture could not be stored") + ":" + baseUrl + name);
        }
        request.Dispose();
    }

    void LogStart(string kind, string startLine, string server)
    {
        App.Log(startLine);
        App.Log(kind + "服务器地址：" + server);
        App.Log(kind + "保存路径地址：" + Engine.DataDir);
        App.Log(kind + "加载本地路径地址：" + LocalCachaUrl);
    }

    /// <summary>Reads a configuration document, from the server or the cache; what fails or cannot be mapped
    /// is logged and hands on nothing.</summary>
    public static IEnumerator Fetch<T>(string url, Func<string, string, T?> read, Action<T, byte[]> fetched) where T : class
    {
        var request = WebRequest.Get(url, DocumentBytes);
        yield return request;
        if (request.Error is { } error) App.LogWarning($"house ads: {url}: {error}");
        else if (read(request.Text, url) is { } record) fetched(record, request.Data);
        request.Dispose();
    }

    /// <summary>Makes the picture folder and keeps the server's copy as the cached one when there is none yet
    /// (a first run compares the server's copy with itself); false when the disk refuses.</summary>
    static bool PrepareCache(string folder, string folderLine, string cachedPath, string cachedLine, byte[] bytes)
    {
        if (!Directory.Exists(folder)) App.Log(folderLine);
        if (!AdFiles.CreateFolder(folder)) return false;
        if (File.Exists(cachedPath)) return true;
        App.Log(cachedLine);
        return AdFiles.Write(cachedPath, bytes);
    }

    static bool HasNoStem(string? name) => string.IsNullOrEmpty(name) || name[0] == '.';

    /// <summary>A cached picture that does not load (spoilt on disk, or kept by an older version that did not
    /// decode what it stored) is deleted, so that it is fetched again: from the server at once, into the cache
    /// on the next run. Addresses outside the cache are left alone.</summary>
    public void ForgetCachedPicture(string url)
    {
        if (!url.StartsWith(LocalDownloadUrl, StringComparison.Ordinal)) return;
        var path = LocalCachaUrl + url[LocalDownloadUrl.Length..];
        try
        {
            File.Delete(path);
            App.LogWarning($"house ads: the cached picture {path} does not load and is deleted");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            App.LogError($"house ads: the cached picture {path} does not load and cannot be deleted: {e.Message}");
        }
    }

    static string MissingKey(AdKind kind) => kind == AdKind.AIAD ? TopMissingKey : WallMissingKey;

    /// <summary>Adds a name that failed, once; a full list takes no more, so that a server whose pictures all
    /// fail never fills the settings file that holds the child's progress.</summary>
    public void AddMissingTexture(AdKind kind, string name)
    {
        // the separator inside a name would split it into two
        if (string.IsNullOrEmpty(name) || name.Contains(ListSeparator)) return;
        var names = MissingNames(kind);
        if (names.Contains(name)) return;
        if (names.Count >= MissingNamesKept || names.Sum(n => n.Length + 1) + name.Length + 1 > MissingListChars)
        {
            App.Log("house ads: the missing-picture list is full, " + name + " is not carried over");
            return;
        }
        names.Add(name);
        App.Log(StoreMissing(kind, names));
    }

    public void RemoveMissingTexture(AdKind kind, string name)
    {
        var names = MissingNames(kind);
        if (names.Remove(name)) StoreMissing(kind, names);
    }

    /// <summary>Forgets the names a document no longer names: they will never be asked for again. A list grown
    /// by an earlier run beyond the bound is written back within it.</summary>
    public void KeepMissingTextures(AdKind kind, IReadOnlySet<string> named)
    {
        var names = MissingNames(kind);
        names.RemoveAll(n => !named.Contains(n));
        if (Settings.HasKey(MissingKey(kind))) StoreMissing(kind, names);
    }

    public List<string> GetMissingTextures(AdKind kind)
    {
        var names = MissingNames(kind);
        for (int i = 0; i < names.Count; i++) App.Log(i + " : " + names[i]);
        return names;
    }

    /// <summary>The stored names, each once, in order; a list written before the bound (or by hand) is read
    /// only as far as the bound.</summary>
    List<string> MissingNames(AdKind kind)
    {
        var names = new List<string>();
        int chars = 0;
        foreach (var name in Settings.GetString(MissingKey(kind)).Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (names.Contains(name)) continue;
            if (names.Count == MissingNamesKept || chars + name.Length + 1 > MissingListChars) break;
            names.Add(name);
            chars += name.Length + 1;
        }
        return names;
    }

    /// <summary>Stores the names each followed by the separator, the format earlier runs wrote.</summary>
    string StoreMissing(AdKind kind, List<string> names)
    {
        var value = string.Concat(names.Select(n => n + ListSeparator));
        Settings.SetString(MissingKey(kind), value);
        return value;
    }
}
