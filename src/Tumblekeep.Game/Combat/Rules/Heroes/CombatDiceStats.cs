namespace Tumblekeep.Game.Combat;

/// <summary>The stats of one die, or a bonus to them. The critical chance and evasion are percentages.</summary>
public sealed class CombatDiceStats
{
    public enum CombatDiceStatsType { HP, ENR, DEF, ATK, HR, EMP }

    [Saved] public float hp;
    [Saved] public float enr;
    [Saved] public float def;
    [Saved] public float atk;
    [Saved] public float hr;
    [Saved] public float emp;
    [Saved] public float criticalAtkChance = 1;
    [Saved] public float criticalAtkMultiplier = 1;
    [Saved] public float criticalAtkEvasion = 1;
    [Saved] public int kills;

    /// <summary>Sums the six stats, but averages the three critical values.</summary>
    public static CombatDiceStats operator +(CombatDiceStats a, CombatDiceStats b) => Sum(a, b, criticalFactor: 0.5f);

    /// <summary>Scales the six stats and keeps the critical values.</summary>
    public static CombatDiceStats operator *(CombatDiceStats a, float factor) => new()
    {
        hp = a.hp * factor,
        enr = a.enr * factor,
        def = a.def * factor,
        atk = a.atk * factor,
        hr = a.hr * factor,
        emp = a.emp * factor,
        criticalAtkChance = a.criticalAtkChance,
        criticalAtkMultiplier = a.criticalAtkMultiplier,
        criticalAtkEvasion = a.criticalAtkEvasion,
    };

    public static CombatDiceStats Sum(CombatDiceStats a, CombatDiceStats b, float criticalFactor = 1) => new()
    {
        hp = a.hp + b.hp,
        enr = a.enr + b.enr,
        def = a.def + b.def,
        atk = a.atk + b.atk,
        hr = a.hr + b.hr,
        emp = a.emp + b.emp,
        criticalAtkChance = (a.criticalAtkChance + b.criticalAtkChance) * criticalFactor,
        criticalAtkMultiplier = (a.criticalAtkMultiplier + b.criticalAtkMultiplier) * criticalFactor,
        criticalAtkEvasion = (a.criticalAtkEvasion + b.criticalAtkEvasion) * criticalFactor,
    };

    public float Get(CombatDiceStatsType stat) => stat switch
    {
        CombatDiceStatsType.HP => hp,
        CombatDiceStatsType.ENR => enr,
        CombatDiceStatsType.DEF => def,
        CombatDiceStatsType.ATK => atk,
        CombatDiceStatsType.HR => hr,
        CombatDiceStatsType.EMP => emp,
        _ => throw new ArgumentOutOfRangeException(nameof(stat)),
    };

    public CombatDiceStats Copy() => (CombatDiceStats)MemberwiseClone();

    /// <summary>
    /// Far above any hero's stat, and low enough that the sums and products of a fight stay finite, and its rounded numbers whole.
    /// </summary>
    public const float MostStat = 1_000_000;

    /// <summary>Whether every value lies between zero and <see cref="MostStat"/>, as no level or gear makes otherwise.</summary>
    public bool IsPossible() =>
        kills >= 0 && new[] { hp, enr, def, atk, hr, emp, criticalAtkChance, criticalAtkMultiplier, criticalAtkEvasion }
            .All(value => value is >= 0 and <= MostStat);
}
