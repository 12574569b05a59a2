using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Ads;

/// <summary>The house ads' shuffle: a number of moves, each taking the entry at a random index to the front.</summary>
public static class AdShuffle
{
    public static void FrontMoves(List<int> list, int moves)
    {
        if (list.Count == 0) return;
        for (int i = 0; i < moves; i++)
        {
            int at = Rand.Range(0, list.Count);
            int id = list[at];
            list.RemoveAt(at);
            list.Insert(0, id);
        }
    }
}
