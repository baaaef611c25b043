namespace Oreholm.Driver;

public sealed partial class Player
{
    public Player WithMonster(string id = "zombie") => With(() => Hub.SpawnMonster(id));

    /// <summary>Taps the monster dead, and waits until it has puffed away.</summary>
    public Player KillMonster()
    {
        while (Hub.CurrentMonsterHp > 0) Tap("TapButton");
        return WaitUntil(() => Hub.CurrentMonster is null || Hub.CurrentMonsterHp > 0);
    }

    /// <summary>Kills monsters and takes their usual rewards until none is up.</summary>
    public Player BeatMonsters()
    {
        while (Hub.CurrentMonster is not null)
        {
            KillMonster();
            if (Sees("MonsterRewardPopup")) Tap("MonsterRewardPopup/TakeButton");
            GreetNewItem();
        }
        return this;
    }
}
