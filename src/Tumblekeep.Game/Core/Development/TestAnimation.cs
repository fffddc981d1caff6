namespace Tumblekeep.Game.Core;

/// <summary>Tries an enemy's clips from the keypad: 9 attacks once, 8 stops, 7 plays the attack and 6 the idle.</summary>
public sealed class TestAnimation : DevelopmentAid
{
    private const float Blend = 0.2f;

    /// <summary>What follows "Atk_" and "Idle_" in the clips' names. Left empty, it is taken from the first clip.</summary>
    public string no = "";

    private Animator Animator => Node.Require<Animator>();

    private string ClipSet =>
        no.Length > 0 ? no : Animator.Clips.Select(clip => clip.Name.Split('_').ElementAtOrDefault(1)).FirstOrDefault() ?? "";

    protected override void OnEnable() => World.Current.Input.KeypadPressed += OnKey;

    protected override void OnDisable() => World.Current.Input.KeypadPressed -= OnKey;

    private void OnKey(int digit)
    {
        if (digit == 9) StartRoutine(cheatAniPlay(ClipSet));
        else if (digit == 8) Animator.Enabled = false;
        else if (digit == 7) CrossFade($"Atk_{ClipSet}");
        else if (digit == 6) CrossFade($"Idle_{ClipSet}");
    }

    private IEnumerator cheatAniPlay(string no)
    {
        if (Animator.Clips.FirstOrDefault(clip => clip.Name == $"Atk_{no}") is not ({ } attack, var seconds)) yield break;
        Debug.Log(seconds);
        CrossFade(attack);
        yield return Wait.Seconds(seconds);
        CrossFade($"Idle_{no}");
    }

    private void CrossFade(string state)
    {
        if (!Animator.HasState(state)) return;
        Animator.Enabled = true;
        Animator.CrossFade(state, Blend);
    }
}
