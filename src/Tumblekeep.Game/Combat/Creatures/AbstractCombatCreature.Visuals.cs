namespace Tumblekeep.Game.Combat;

// The visual steps. Each shows something that the logic has already applied, and calls back once.
public abstract partial class AbstractCombatCreature
{
    /// <summary>The creature is walking between positions.</summary>
    public bool isMoving;

    /// <summary>The animation of the attack under way has ended.</summary>
    public bool endAttack;

    private Action? visualAttackCallback;
    private bool visualDie;
    private bool isFalling;
    private Action? onFallen;

    /// <summary>The creature's death has begun to show.</summary>
    public bool HasFallen => visualDie;

    /// <summary>Shows the oldest recorded hit. Calls back when the attacker's animation ends; the hit may play on.</summary>
    public virtual void VisualAttack(CombatActionResult result, Action? callback)
    {
        passiveSkills.DoVisualPassives(PassiveSkillTrigger.Damage);
        SendAnalyticsCombatAction(result);
        if (elementHits.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        (endAttack, visualAttackCallback) = (false, callback);
        iVisualCreature.Attack(result.value, result.isCritical, LandBlow, AttackDone);

        void LandBlow() => DoVisualAttackWedge(ShowOldestHit, result);

        void AttackDone()
        {
            // Blows shown together each call their own caller back, though only the latest is remembered.
            if (visualAttackCallback != callback)
            {
                callback?.Invoke();
                return;
            }
            endAttack = true;
            CheckAttackFinish();
        }
    }

    /// <summary>Once the attack's animation has ended, calls back the attack under way, if it has not been.</summary>
    public void CheckAttackFinish()
    {
        if (!endAttack || visualAttackCallback is not { } done) return;
        visualAttackCallback = null;
        done();
    }

    /// <param name="amount">The blow as it was dealt, which its floating number shows, though the life left was less.</param>
    public virtual void VisualHit(float amount, bool isCritical, bool isDead, Action? callback)
    {
        passiveSkills.DoVisualPassives(PassiveSkillTrigger.DamagePrevention);
        if (visualDie) callback?.Invoke();
        else iVisualCreature.Hit(amount, isCritical, () => DoVisualHitWedge(isDead ? () => ShowDeathIfDead(callback) : callback, amount));
    }

    /// <summary>Shows the death, or waits for the end of one that is showing, so that the wave is not cleared away under it.</summary>
    public void ShowDeathIfDead(Action? callback)
    {
        if (isFalling) onFallen += callback;
        else if (IsDead && !visualDie) VisualDie(callback);
        else callback?.Invoke();
    }

    public void VisualDie(Action? callback)
    {
        (visualDie, isFalling, IsReady, onFallen) = (true, true, false, callback);
        DoVisualDieWedge(() =>
        {
            IsReady = true;
            // Leave first: a figure may call back at once, and whoever waits must find the creature gone.
            Squad.RemoveMember(this);
            iVisualCreature.Die(() =>
            {
                isFalling = false;
                onFallen?.Invoke();
            });
        }, this);
    }

    public virtual void VisualHeal(CombatActionResult result, Action? callback)
    {
        SendAnalyticsCombatAction(result);
        ShowHeal(result.Amount, result, callback);
    }

    public virtual void VisualHeal(float amount, Action? callback) => ShowHeal(amount, amount, callback);

    /// <summary>Shows a heal by a skill or a passive, which nothing waits for.</summary>
    /// <param name="amount">The heal as it was given, which its floating number shows, though the life missing was less.</param>
    public void ShowSkillHeal(float amount)
    {
        if (!IsDead) VisualHeal(amount, () => ShowOnLifeBar(amount));
    }

    /// <summary>Grows the head-up display's life bar, which only the player's creature has.</summary>
    public virtual void ShowOnLifeBar(float amount) { }

    public virtual void ShowOnEnergyBar(float amount) { }

    public virtual void VisualMeditate(CombatActionResult result, Action? callback)
    {
        SendAnalyticsCombatAction(result);
        ShowMeditation(result.Amount, result, callback);
    }

    public virtual void VisualMeditate(float amount, Action? callback) => ShowMeditation(amount, amount, callback);

    public virtual void VisualCasting(AbstractActiveSkill skill, Action? callback) => DoVisualCastingWedge(callback);

    public virtual void VisualEmpowerment(CombatActionResult result, Action? callback)
    {
        SendAnalyticsCombatAction(result);
        DoVisualEmpowermentWedge(callback, result);
    }

    public void VisualVictory(Action? callback) => iVisualCreature.Victory(() => DoVisualVictoryWedge(callback));

    /// <summary>Walks every way-point gathered so far, so the round's first move shows them all and a second has none left.</summary>
    public virtual void VisualMove(CombatActionResult? result, Action? callback)
    {
        SendAnalyticsMove(moveWayPoints.Count);
        if (moveWayPoints.Count == 0)
        {
            EndMoving(callback);
            return;
        }

        isMoving = true;
        iVisualCreature.Move(moveWayPoints, () =>
        {
            layoutCombatPosition.OnEnter();
            moveWayPoints.Clear();
            EndMoving(() =>
            {
                passiveSkills.DoVisualPassives(PassiveSkillTrigger.PositionVariation);
                layoutCombatPosition.ObtainItem(this);
                DoVisualMoveWedge(callback, result == null ? [] : [result]);
            });
        });
    }

    private void EndMoving(Action? callback) => iVisualCreature.EndMoving(() =>
    {
        isMoving = false;
        callback?.Invoke();
    });

    private void ShowOldestHit()
    {
        if (!elementHits.TryDequeue(out var hit)) return;
        hit.Victim.VisualHit(hit.Amount, hit.IsCritical, hit.IsDead, () =>
        {
            pendingVisualHits--;
            ResolveFinished();
        });
    }

    private void ShowHeal(float amount, object argument, Action? callback)
    {
        passiveSkills.DoVisualPassives(PassiveSkillTrigger.LifeVariation);
        iVisualCreature.Heal(amount, () => DoVisualHealWedge(callback, argument));
    }

    private void ShowMeditation(float amount, object argument, Action? callback)
    {
        passiveSkills.DoVisualPassives(PassiveSkillTrigger.EnergyVariation);
        iVisualCreature.Meditate(amount, () => DoVisualMeditateWedge(callback, argument));
    }
}
