namespace Tumblekeep.Game.Presentation;

/// <summary>A hero's die as a solid: it jumps along its parent's y axis, tumbles, lands on a face and turns that face upright.</summary>
public sealed class Dice3DController : Component
{
    public List<DiceRotation> Rotations = [];
    public List<Quaternion> orientationsQuaternions = [];
    public List<SpriteRenderer> spriteRenderers = [];
    public List<Node> particleTransforms = [];
    public MeshRenderer meshRenderer = null!;

    public float rollFlightTime = 2;
    public float maxJumpHeight = 3;
    public float jumpRandomizeMin = 0.5f;
    public float jumpRandomizeMax = 1.5f;
    public float delayMin;
    public float delayMax = 0.25f;
    public int minLoops;
    public int maxLoops = 5;
    public Curve rollCurve = Ease.OutQuad;

    /// <summary>Must come back to 0, or the die drops to the table only once it has settled.</summary>
    public Curve YCurve = new((0, 0), (0.5f, 1), (1, 0));

    public Curve repositionCurve = Ease.OutQuad;
    public float repositionDelay;
    public float repositionMinTime;
    public float repositionMaxTime;

    public Node? shadowTransform;
    public Vector3 shadowSize = Vector3.One;
    public Vector3 shadowGrow;

    private AbstractCombatAction[] combatActions = [];
    private int valueToShow;
    private Vector3 localPosition;

    public Node CurrentParticleTransform => particleTransforms[valueToShow];

    /// <summary>The action on the face last rolled to.</summary>
    public AbstractCombatAction ShownAction => combatActions[valueToShow];

    /// <summary>Dresses the die for a hero, and takes where it stands as its resting place.</summary>
    public void Init(Dice dice)
    {
        localPosition = Node.LocalPosition;
        combatActions = dice.archetype.combatActions;
        foreach (var (face, action) in combatActions.Index())
            spriteRenderers[face].Sprite = dice.visual.GetSpriteBasedOnCombatAction(action.GetType()) ?? action.visual.icon;
        if (dice.visual.diceMaterial is { } skin) meshRenderer.Texture = skin;
    }

    public void ShowCombatAction(AbstractCombatAction? combatAction, Action? OnRollCompleted)
    {
        int[] faces = [.. Enumerable.Range(0, combatActions.Length).Where(face => combatActions[face] == combatAction)];
        if (faces.Length > 0)
        {
            StartRoll(Rng.Cosmetic.Pick(faces), OnRollCompleted);
            return;
        }

        Debugger.LogError("Error finding index for combat action.");
        OnRollCompleted?.Invoke();
    }

    public void ShowValue(int value, Action? OnRollCompleted) => StartRoll(value, OnRollCompleted);

    public void StartRoll(int value, Action? OnRollCompleted)
    {
        var random = Rng.Cosmetic;
        var loops = random.Range(minLoops, maxLoops);
        var factor = random.Range(jumpRandomizeMin, jumpRandomizeMax);
        var delay = random.Range(delayMin, delayMax);
        var seconds = factor * rollFlightTime;
        valueToShow = value;

        Node.TweenRotate(Rotations[value].GetRotation(loops, randomRotationInIrrelevantAxis: true), seconds).Eased(rollCurve).After(delay);
        Tween.Value(Node, localPosition.Y, factor * maxJumpHeight, seconds, SetHeight).Eased(YCurve).After(delay)
            .OnComplete(() => MoveToOriginalPosition(OnRollCompleted));
    }

    public void MoveToOriginalPosition(Action? OnReorientationCompleted) =>
        Node.TweenRotate(orientationsQuaternions[valueToShow], Rng.Cosmetic.Range(repositionMinTime, repositionMaxTime))
            .Eased(repositionCurve).After(repositionDelay)
            .OnComplete(() => Node.LocalPosition = localPosition)
            .OnComplete(OnReorientationCompleted);

    /// <summary>A routine for checking a model by eye: rolls to every face in turn, ten times over.</summary>
    public IEnumerator DebugFaces()
    {
        for (var roll = 0; roll < 10 * Rotations.Count; roll++)
        {
            Debug.LogError(roll % Rotations.Count);
            ShowValue(roll % Rotations.Count, null);
            yield return Wait.Seconds(3);
        }
    }

    private void SetHeight(float height)
    {
        Node.LocalPosition = Node.LocalPosition with { Y = height };
        shadowTransform?.LocalScale = shadowSize + shadowGrow * height;
    }
}
