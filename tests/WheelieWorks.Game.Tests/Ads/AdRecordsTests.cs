using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Ads;

/// <summary>How the downloaded documents become records, and which picture names and servers are taken.</summary>
public class AdRecordsTests
{
    [Fact]
    public void Members_fill_fields_of_exactly_their_name_and_the_rest_keep_their_start_values()
    {
        using var host = new GameHost();
        var wall = AdJson.ReadWall("""
            { "Type": 1, "type": 7, "PosterNum": 4, "Unknown": { "deep": [1, 2] }, "BGColor": { "r": 255, "g": 0, "b": 128, "a": 300 },
              "PosterList": [3, 1], "ADItemMessages": [ { "AppID": 5, "RandomAd": true, "IconEnglishName": "Zoo", "appid": 9 } ] }
            """, "wall")!;
        Assert.Equal((1, 4, 0), (wall.Type, wall.PosterNum, wall.GoogleMaxNum));
        Assert.Equal([3, 1], wall.PosterList);
        Assert.Null(wall.GoogleList);
        Assert.Equal(new Color(1, 0, 128 / 255f, 1), wall.BGColor!.ToColor());
        var entry = Assert.Single(wall.ADItemMessages!);
        Assert.Equal((5, true, false, "Zoo", null), (entry.AppID, entry.RandomAd, entry.RandomAdPoster, entry.IconEnglishName, entry.IconChineseName));

        var top = AdJson.ReadTop("""{ "_GeneralMode": true, "GeneralAdType": 1, "_GeneralFixedAdList": [4], "MaxNum": 3 }""", "top")!;
        Assert.True(top._GeneralMode);
        Assert.Equal(0, top._GeneralAdType);
        Assert.Equal([4], top._GeneralFixedAdList);
        Assert.Empty(top._GeneralSmartAdList!);
        Assert.Empty(top.ADUnitMessages!);
    }

    [Theory]
    [InlineData("""{ "Type": "1" }""")]
    [InlineData("""{ "Type": 1.5 }""")]
    [InlineData("""{ "PosterNum": 2147483648 }""")]
    [InlineData("""{ "PosterList": [1, "2"] }""")]
    [InlineData("""{ "ADItemMessages": [ { "RandomAd": 1 } ] }""")]
    [InlineData("""{ "ADItemMessages": [ null ] }""")]
    [InlineData("""{ "ADItemMessages": { "AppID": 1 } }""")]
    [InlineData("""{ "BGColor": [1, 2, 3, 4] }""")]
    [InlineData("""[ { "Type": 0 } ]""")]
    [InlineData("null")]
    [InlineData("""{ "Type": 0, "PosterList": [1, 2""")]
    [InlineData("")]
    [InlineData("<html>not here</html>")]
    public void A_broken_document_or_a_value_of_the_wrong_kind_gives_no_record_and_one_logged_error(string text)
    {
        using var host = new GameHost();
        Assert.Null(AdJson.ReadWall(text, "AdConfig.json"));
        Assert.Single(host.Messages, m => m.Type == LogType.Error && m.Text.StartsWith("house ads: AdConfig.json cannot be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("wall", "PosterList", 1000, true)]
    [InlineData("wall", "PosterList", 1001, false)]
    [InlineData("wall", "HuaWeiList", 1001, false)]
    [InlineData("top", "_GeneralSmartAdList", 1001, false)]
    [InlineData("top", "unit GoogleSmartAdList", 1001, false)]
    [InlineData("top", "unit GoogleSmartAdList", 1000, true)]
    public void A_list_longer_than_1000_entries_refuses_its_document_with_one_line_naming_it(string document, string list, int count, bool read)
    {
        using var host = new GameHost();
        var ids = "[" + string.Join(",", Enumerable.Range(1, count)) + "]";
        var text = list.StartsWith("unit ", StringComparison.Ordinal) ? $$"""{ "ADUnitMessages": [ { "AppID": 1, "{{list[5..]}}": {{ids}} } ] }""" : $$"""{ "{{list}}": {{ids}} }""";
        bool got = document == "wall" ? AdJson.ReadWall(text, "doc") is not null : AdJson.ReadTop(text, "doc") is not null;
        Assert.Equal(read, got);
        if (!read) Assert.Single(host.Messages, m => m.Type == LogType.Error && m.Text == $"house ads: doc cannot be read: {list.Replace("unit ", "")} holds {count} entries, more than the 1000 a list may have");
    }

    [Theory]
    [InlineData(0, int.MaxValue)]
    [InlineData(3, -1)]
    [InlineData(1000, int.MaxValue)]
    public void A_shuffle_count_from_a_server_costs_no_more_than_the_list_is_long(int length, int moves)
    {
        using var host = new GameHost();
        var list = Enumerable.Range(1, length).ToList();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        AdShuffle.FrontMoves(list, moves);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), "the shuffle took " + clock.Elapsed);
        Assert.Equal(Enumerable.Range(1, length), list.Order());
    }

    [Theory]
    [InlineData("x.png", AdKind.AD, true)]
    [InlineData("Poster-2_b.jpg", AdKind.AD, true)]
    [InlineData("x.jpg", AdKind.AIAD, false)]
    [InlineData("x.png?t=5", AdKind.AIAD, true)]
    [InlineData("x.png?t=5/../../y", AdKind.AD, false)]
    [InlineData("x.png?u=5", AdKind.AD, false)]
    [InlineData(".png", AdKind.AD, false)]
    [InlineData("..png", AdKind.AD, false)]
    [InlineData("../x.png", AdKind.AD, false)]
    [InlineData("/etc/x.png", AdKind.AD, false)]
    [InlineData("a/b.png", AdKind.AD, false)]
    [InlineData("a\\b.png", AdKind.AD, false)]
    [InlineData("C:x.png", AdKind.AD, false)]
    [InlineData("x\0.png", AdKind.AD, false)]
    [InlineData("x .png", AdKind.AD, false)]
    [InlineData("x|y.png", AdKind.AD, false)]
    [InlineData("CON.png", AdKind.AD, false)]
    [InlineData("lpt1.x.png", AdKind.AD, false)]
    [InlineData("x.png.exe", AdKind.AD, false)]
    [InlineData("x.PNG", AdKind.AD, false)]
    [InlineData("", AdKind.AD, false)]
    [InlineData(null, AdKind.AD, false)]
    public void Only_a_plain_picture_file_name_is_taken(string? name, AdKind kind, bool taken)
    {
        Assert.Equal(taken, AdPicture.IsSafe(name, kind));
        Assert.False(AdPicture.IsSafe(new string('a', 300) + ".png", kind));
    }

    [Theory]
    [InlineData(ExportType.GoogleFree, "", "https://one.example/ad2/")]
    [InlineData(ExportType.GooglePaid, "CN", "https://one.example/ad2/")]
    [InlineData(ExportType.AmazonPaid, "", "https://two.example/ad2/")]
    [InlineData(ExportType.HuaWeiFree, "", "https://three.example:8443/ad2/")]
    [InlineData(ExportType.ApplePay, "CN", "https://four.example/ad2/")]
    [InlineData(ExportType.ApplePay, "cn", "")]
    [InlineData(ExportType.ApplePay, "", "")]
    public void The_server_follows_the_edition_and_the_store_region(ExportType edition, string region, string wall)
    {
        var servers = new AdServers { Servers = ["one.example", "two.example", "three.example:8443", "four.example", "evil.example/x?"], StoreRegion = region };
        Assert.Equal(wall, servers.BaseFor(edition) is { Length: > 0 } b ? b + "ad2/" : "");
    }

    [Theory]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/")]
    [InlineData("http://localhost:5000/", "http://localhost:5000/")]
    [InlineData("https://ads.example/base/", "https://ads.example/base/")]
    [InlineData("http://ads.example/", "")]
    [InlineData("ftp://127.0.0.1/", "")]
    [InlineData("file:///tmp/", "")]
    public void One_base_for_every_server_is_https_or_plain_http_to_this_machine(string given, string used)
    {
        Assert.Equal(used, new AdServers { Override = given }.BaseFor(ExportType.AmazonFree));
    }

    [Fact]
    public void The_shipped_configuration_names_no_server()
    {
        using var host = new GameHost();
        Assert.False(App.Data.HasAdServer);
        Assert.Equal(("", ""), (App.Data.AdUrl(), App.Data.AdTopUrl()));
    }
}
