using Loam;

namespace Garvok.Entity.Say.Select;

/// <summary>A coin toss: yes wins or loses 50 sun at even odds, even below zero.</summary>
public class GarvokSay1 : GarvokSayTrick
{
    public const int Stake = 50;

    public override void OnYesComplete() => GiveSun(Rand.Range(0, 2) == 0 ? Stake : -Stake);
}
