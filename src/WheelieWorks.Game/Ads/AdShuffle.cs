using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Ads;

/// <summary>The house ads' shuffle: a number of moves, each taking the entry at a random index to the front.</summary>
public static class AdShuffle
{
    /// <summary>The count comes from a server: more moves than the list has entries mix it no better, and
    /// 2^31 of them would stop the game for minutes.</summary>
    public static void FrontMoves(List<int> list, int moves)
    {
        moves = Math.Min(moves, list.Count);
        for (int i = 0; i < moves; i++)
        {
            int at = Rand.Range(0, list.Count);
            int id = list[at];
            list.RemoveAt(at);
            list.Insert(0, id);
        }
    }
}
