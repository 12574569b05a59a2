using System.Text.Json.Nodes;
using WheelieWorks.AdServer;
using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Ads;

/// <summary>The picture cache against a real server: what a first run, a second run and a version rise fetch,
/// and what a failed picture leaves for the next run.</summary>
public class AdCacheTests
{
    static readonly string[] Apps = ["wheelie", "bubbleboat", "puzzlezoo", "rocketride", "dinodig", "sunnyfarm", "drumparty"];
    static readonly string[] WallPictures = Apps.SelectMany(a => (string[])[a + "_button_en.png", a + "_icon.png", a + "_poster.jpg"]).Order(StringComparer.Ordinal).ToArray();
    static readonly string[] TopPictures = Apps.Skip(1).Select(a => a + "_top.png").Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_first_run_caches_every_picture_a_second_downloads_nothing_and_a_version_rise_only_that_entry()
    {
        using var rig = new AdRig();
        rig.RunWallCache();
        rig.RunTopCache();
        Assert.Equal(WallPictures, rig.Cached("AD/Texture"));
        Assert.Equal(TopPictures, rig.Cached("AIAD/Texture"));
        Assert.True(File.Exists(Path.Combine(rig.DataDir, "AD/AdConfig.json")));
        Assert.True(File.Exists(Path.Combine(rig.DataDir, "AIAD/AdTopConfig.json")));
        Assert.Equal(WallPictures.Length + TopPictures.Length, rig.TakePictureRequests().Count);

        rig.RunWallCache();
        rig.RunTopCache();
        Assert.Empty(rig.TakePictureRequests());

        rig.EditServed("ad2/AdConfig.json", text => BumpVersion(text, "ADItemMessages", 1003));
        rig.EditServed("adtop/AdTopConfig.json", text => BumpVersion(text, "ADUnitMessages", 1005));
        rig.RunWallCache();
        rig.RunTopCache();
        Assert.Equal(["puzzlezoo_icon.png", "puzzlezoo_button_en.png", "puzzlezoo_poster.jpg", "dinodig_top.png"], rig.TakePictureRequests());
        rig.RunWallCache();
        Assert.Empty(rig.TakePictureRequests());
    }

    [Fact]
    public void A_picture_the_server_lacks_is_listed_as_missing_and_tried_first_next_run_until_it_arrives()
    {
        using var rig = new AdRig();
        var source = Path.Combine(rig.ServedFolder, "ad2/Texture/rocketride_poster.svg");
        var kept = source + ".away";
        File.Move(source, kept);
        rig.RunWallCache();
        Assert.Equal("rocketride_poster.jpg|", Settings.GetString("ADMissingTexturePathCollection"));
        Assert.DoesNotContain("rocketride_poster.jpg", rig.Cached("AD/Texture"));
        rig.TakePictureRequests();

        File.Move(kept, source);
        rig.RunWallCache();
        Assert.Equal(["rocketride_poster.jpg"], rig.TakePictureRequests());
        Assert.Equal("", Settings.GetString("ADMissingTexturePathCollection"));
        Assert.Contains("rocketride_poster.jpg", rig.Cached("AD/Texture"));
    }

    [Fact]
    public void The_missing_lists_keep_each_name_once_in_order()
    {
        using var rig = new AdRig();
        var data = App.Data;
        data.AddMissingTexture(AdKind.AD, "a.png");
        data.AddMissingTexture(AdKind.AD, "b.jpg");
        data.AddMissingTexture(AdKind.AD, "a.png");
        data.AddMissingTexture(AdKind.AD, "b.j"); // a part of a listed name is a name of its own
        data.AddMissingTexture(AdKind.AIAD, "c.png");
        Assert.Equal("a.png|b.jpg|b.j|", Settings.GetString("ADMissingTexturePathCollection"));
        Assert.Equal(["a.png", "b.jpg", "b.j"], data.GetMissingTextures(AdKind.AD));
        data.RemoveMissingTexture(AdKind.AD, "a.png");
        Assert.Equal(["b.jpg", "b.j"], data.GetMissingTextures(AdKind.AD));
        Assert.Equal(["c.png"], data.GetMissingTextures(AdKind.AIAD));
    }

    [Theory]
    // stored by an earlier run, the name, the list after adding it, then after removing it
    [InlineData("xa.png|", "a.png", "xa.png|a.png|", "xa.png|")]
    [InlineData("a.png.png|", "a.png", "a.png.png|a.png|", "a.png.png|")]
    [InlineData("xa.png|a.pngx|", "a.png", "xa.png|a.pngx|a.png|", "xa.png|a.pngx|")]
    [InlineData("a.png|a.png|b.jpg|", "b.jpg", "a.png|a.png|b.jpg|", "a.png|")]
    public void Names_are_added_and_removed_as_whole_entries_of_the_stored_list(string stored, string name, string added, string removed)
    {
        using var rig = new AdRig();
        Settings.SetString("ADMissingTexturePathCollection", stored);
        App.Data.AddMissingTexture(AdKind.AD, name);
        Assert.Equal(added, Settings.GetString("ADMissingTexturePathCollection"));
        App.Data.RemoveMissingTexture(AdKind.AD, name);
        Assert.Equal(removed, Settings.GetString("ADMissingTexturePathCollection"));
    }

    [Fact]
    public void A_missing_list_keeps_a_bounded_number_of_names_and_reads_one_grown_by_earlier_runs_only_to_the_bound()
    {
        const string key = "ADMissingTexturePathCollection";
        using var rig = new AdRig();
        for (int i = 0; i < 5000; i++) App.Data.AddMissingTexture(AdKind.AD, $"picture{i}_of_a_server_that_fails.png");
        Assert.StartsWith("picture0_of_a_server_that_fails.png|picture1_", Settings.GetString(key));
        Assert.InRange(Settings.GetString(key).Length, 1, MgrData.MissingListChars);
        Assert.InRange(App.Data.GetMissingTextures(AdKind.AD).Count, 1, MgrData.MissingNamesKept);

        var grown = string.Concat(Enumerable.Range(0, 20_000).Select(i => $"old{i}.png|"));
        Settings.SetString(key, grown);
        Assert.InRange(App.Data.GetMissingTextures(AdKind.AD).Count, 1, MgrData.MissingNamesKept);
        App.Data.RemoveMissingTexture(AdKind.AD, "old0.png");
        Assert.InRange(Settings.GetString(key).Length, 1, MgrData.MissingListChars);
        Assert.StartsWith("old1.png|old2.png|", Settings.GetString(key));

        // a cache run writes such a list back within the bound, even when the document still names them all
        Settings.SetString(key, grown);
        rig.EditServed("ad2/AdConfig.json", text =>
        {
            var doc = JsonNode.Parse(text)!;
            var entries = doc["ADItemMessages"]!.AsArray();
            for (int i = 0; i < 900; i++) entries.Add(new JsonObject { ["AppID"] = 3000 + i, ["IconAdTexName"] = "old" + i });
            return doc.ToJsonString();
        });
        rig.RunWallCache();
        Assert.InRange(Settings.GetString(key).Length, 1, MgrData.MissingListChars);
        Assert.StartsWith("old0.png|old1.png|", Settings.GetString(key));
    }

    [Fact]
    public void Names_the_newest_documents_no_longer_name_leave_the_missing_lists_unasked()
    {
        using var rig = new AdRig();
        Settings.SetString("ADMissingTexturePathCollection", "gone_icon.png|dinodig_icon.png|");
        Settings.SetString("AIADMissingTexturePathCollection", "gone_top.png|dinodig_top.png|");
        rig.RunWallCache();
        rig.RunTopCache();
        var asked = rig.TakePictureRequests();
        Assert.Equal(WallPictures.Length + TopPictures.Length, asked.Count);
        Assert.DoesNotContain("gone_icon.png", asked);
        Assert.DoesNotContain("gone_top.png", asked);
        Assert.Single(asked, "dinodig_icon.png");
        Assert.Single(asked, "dinodig_top.png");
        Assert.Equal("", Settings.GetString("ADMissingTexturePathCollection"));
        Assert.Equal("", Settings.GetString("AIADMissingTexturePathCollection"));
    }

    /// <summary>Answers that start like a picture but are none a picture may be: junk behind the magic bytes,
    /// and small files that declare huge pictures.</summary>
    public static TheoryData<string, string> FalsePictures => new()
    {
        { "ad2/Texture/dinodig_icon.png", "junk" },
        { "ad2/Texture/dinodig_poster.jpg", "junk" },
        { "ad2/Texture/dinodig_icon.png", "4097 x 1" },
        { "ad2/Texture/dinodig_icon.png", "16000 x 16000" },
        { "ad2/Texture/dinodig_poster.jpg", "30000 x 30000" },
    };

    [Theory]
    [MemberData(nameof(FalsePictures))]
    public void A_picture_counts_as_downloaded_only_once_it_decodes_within_the_size_bound(string path, string answer)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        using var rig = new AdRig();
        rig.Server.Bodies[path] = answer == "junk" ? Junk(path.EndsWith(".jpg", StringComparison.Ordinal)) : Bomb(answer);
        rig.RunWallCache();
        Assert.DoesNotContain(name, rig.Cached("AD/Texture"));
        Assert.Equal(WallPictures.Length - 1, rig.Cached("AD/Texture").Length);
        Assert.Equal([name], App.Data.GetMissingTextures(AdKind.AD));
        Assert.Contains(rig.Host.Messages, m => m.Type == LogType.Warning && m.Text.EndsWith(":" + App.Data.AdUrl() + "Texture/" + name, StringComparison.Ordinal)
            && (answer == "junk" || m.Text.Contains(answer.Replace(" x ", " × "), StringComparison.Ordinal)));

        // the server mends it: the next run asks again
        rig.Server.Bodies.TryRemove(path, out _);
        rig.TakePictureRequests();
        rig.RunWallCache();
        Assert.Equal([name], rig.TakePictureRequests());
        Assert.Contains(name, rig.Cached("AD/Texture"));
        Assert.Empty(App.Data.GetMissingTextures(AdKind.AD));
    }

    [Fact]
    public void A_cached_picture_that_does_not_load_is_deleted_shown_from_the_server_and_cached_again()
    {
        using var rig = new AdRig();
        rig.RunWallCache();
        // what an older version kept without decoding it
        var cached = Path.Combine(rig.DataDir, "AD/Texture/bubbleboat_button_en.png");
        File.WriteAllBytes(cached, PixelBomb.Png(16000, 16000));
        rig.Host.Load("title");
        var button = EngineObject.FindObjectOfType<AdButton>()!;
        rig.Until(() => button._Button!.GetComponent<Platform.UI.UITexture>()!.MainTexture is not null);
        Assert.Contains(rig.Host.Messages, m => m.Text == $"house ads: the cached picture {App.Data.LocalCachaUrl}AD/Texture/bubbleboat_button_en.png does not load and is deleted");
        Assert.Contains("ad2/Texture/bubbleboat_button_en.png", rig.Server.Requests);

        rig.RunWallCache();
        Assert.Contains("bubbleboat_button_en.png", rig.Cached("AD/Texture"));
        Assert.NotNull(Platform.Rendering.DecodedPicture.Decode(File.ReadAllBytes(cached), out _));
    }

    static byte[] Junk(bool jpeg) =>
        [.. jpeg ? (byte[])[0xFF, 0xD8, 0xFF, 0xE0] : [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], .. System.Text.Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("no picture here ", 200)))];

    static byte[] Bomb(string size)
    {
        var sides = size.Split(" x ").Select(int.Parse).ToArray();
        return PixelBomb.Png(sides[0], sides[1]);
    }

    [Fact]
    public void A_name_with_a_query_is_asked_for_with_it_and_stored_without()
    {
        using var rig = new AdRig();
        var folder = App.Data.LocalCachaUrl + "AD/Texture";
        rig.Run(App.Data.DownloadTextureRoutine(AdKind.AD, App.Data.AdUrl() + "Texture/", folder, "dinodig_icon.png?t=5"));
        Assert.Equal(["dinodig_icon.png"], rig.Cached("AD/Texture"));
        Assert.Equal(["dinodig_icon.png"], rig.TakePictureRequests());
    }

    /// <summary>Every way the server misbehaves; a stall only for the documents, where one costs a deadline.</summary>
    public static TheoryData<AdFault> BadAnswers => [AdFault.NotFound, AdFault.ServerError, AdFault.WrongContent, AdFault.Huge, AdFault.CutOff, AdFault.Redirect];
    public static TheoryData<AdFault> BadDocumentAnswers => [.. BadAnswers, AdFault.Stall];

    [Theory]
    [MemberData(nameof(BadDocumentAnswers))]
    public void A_bad_answer_for_the_document_writes_nothing(AdFault fault)
    {
        using var rig = new AdRig();
        rig.Server.Faults["ad2/AdConfig.json"] = fault;
        rig.Server.Faults["adtop/AdTopConfig.json"] = fault;
        rig.RunWallCache();
        rig.RunTopCache();
        Assert.False(Directory.Exists(Path.Combine(rig.DataDir, "AD")));
        Assert.False(Directory.Exists(Path.Combine(rig.DataDir, "AIAD")));
        Assert.Empty(rig.TakePictureRequests());
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_for_a_picture_leaves_no_file_and_lists_the_name(AdFault fault)
    {
        using var rig = new AdRig();
        rig.Server.Faults["ad2/Texture/dinodig_poster.jpg"] = fault;
        rig.RunWallCache();
        Assert.DoesNotContain("dinodig_poster.jpg", rig.Cached("AD/Texture"));
        Assert.Equal(WallPictures.Length - 1, rig.Cached("AD/Texture").Length);
        Assert.Equal(["dinodig_poster.jpg"], App.Data.GetMissingTextures(AdKind.AD));
    }

    [Fact]
    public void Hostile_picture_names_are_refused_and_nothing_lands_outside_the_cache_folders()
    {
        string[] hostile = ["../x", "/etc/x", "a/b", "..\\x", "x\0y", new string('a', 300), "CON", "~x", "x y", "x?t=../../y"];
        using var outside = new TempFolder("ww-outside-");
        using var rig = new AdRig();
        rig.EditServed("ad2/AdConfig.json", text =>
        {
            var doc = JsonNode.Parse(text)!;
            var entries = doc["ADItemMessages"]!.AsArray();
            for (int i = 0; i < hostile.Length; i++)
                entries.Add(new JsonObject { ["AppID"] = 2000 + i, ["Version"] = 1, ["RandomAd"] = true, ["RandomAdPoster"] = true,
                    ["IconAdTexName"] = hostile[i], ["BigAdTexName"] = outside.Path + "/p" + i, ["TitleButtonTexNameEn"] = "../" + hostile[i] });
            return doc.ToJsonString();
        });
        rig.RunWallCache();
        Assert.Equal(WallPictures, rig.Cached("AD/Texture"));
        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        var written = Directory.GetFiles(rig.Host.Root, "*", SearchOption.AllDirectories).Where(f => !f.StartsWith(rig.Host.AssetsRoot, StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(rig.DataDir, f).Replace('\\', '/'))
            .Where(f => f != "settings.json" && !f.StartsWith("AD/", StringComparison.Ordinal)).ToList();
        Assert.Empty(written);
        Assert.Empty(App.Data.GetMissingTextures(AdKind.AD));
        Assert.Contains(rig.Host.Messages, m => m.Text.Contains("is refused", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_server_configured_nothing_is_asked_and_the_log_says_so_once()
    {
        using var rig = new AdRig(ExportType.GoogleFree, server: "");
        rig.Host.Seconds(2);
        rig.RunWallCache();
        Assert.Empty(rig.Server.Requests);
        Assert.Equal("", App.Data.AdUrl());
        Assert.Single(rig.Host.Messages, m => m.Text.StartsWith("house ads: no server is configured", StringComparison.Ordinal));
        Assert.False(Directory.Exists(Path.Combine(rig.DataDir, "AD")));
    }

    [Fact]
    public void The_free_google_edition_caches_by_itself_and_other_editions_never()
    {
        using (var free = new AdRig(ExportType.GoogleFree))
        {
            free.Until(() => free.Cached("AIAD/Texture").Length == TopPictures.Length && free.Cached("AD/Texture").Length == WallPictures.Length);
        }
        using var paid = new AdRig(ExportType.GooglePaid);
        paid.Host.Seconds(2);
        Assert.Empty(paid.Server.Requests);
    }

    static string BumpVersion(string text, string list, int appId)
    {
        var doc = JsonNode.Parse(text)!;
        foreach (var entry in doc[list]!.AsArray())
            if ((int)entry!["AppID"]! == appId) entry["Version"] = (int)entry["Version"]! + 1;
        return doc.ToJsonString();
    }
}
