/*
 * Draws level, points and bar from one number, the total experience, and animates that number when
 * it changes. A change event stores the old and new totals, then StartUpdateTween counts from one
 * to the other and redraws through UpdateCounter at each step. With manualUpdate set, the stored
 * gain stays undrawn until the owner starts the tween.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>The player's level and experience bar.</summary>
public sealed class UserLevelUIController : Component
{
    public string levelPrefix = "Lvl";

    /// <summary>Experience points a second.</summary>
    public float progressBarAnimationSpeed;

    /// <summary>A large gain speeds the bar up rather than take longer than this.</summary>
    public float longestAnimationSeconds = float.MaxValue;

    public Curve progressBarAnimationCurve = Ease.Linear;

    /// <summary>A gain waits for the owner to call <see cref="StartUpdateTween"/>.</summary>
    public bool manualUpdate;

    public Text? levelText;
    public Text? experiencePointsText;
    public Image? progressBar;
    public Image experienceBadge = null!;

    private int currentExperienceVisual;
    private int currentUserExperience;

    public Node ExperienceBadgeTransform => experienceBadge.Node;

    private static UserLevelManager Levels => VEXManager.Instance.userLevelManager;

    public void UpdateCounter(int experience)
    {
        var level = Levels.CalculateUserLevel(experience);
        // Points gained within the level and the points the level takes, not totals.
        var (gained, span) = (Levels.GetLevelExperience(experience, level), Levels.GetLevelMaxExperience(level));

        if (levelText != null) levelText.Value = $"{levelPrefix}{level}";
        else Debugger.LogWarning("Level text non setted in controller");

        if (experiencePointsText != null) experiencePointsText.Value = $"{gained}/{span}";
        else Debugger.LogWarning("Experience points text non setted in controller");

        // The cast comes before the division, as whole numbers would cut 30/120 to 0 instead of
        // 0.25.
        if (progressBar != null) progressBar.Fill = (float)gained / span;
        else Debugger.LogWarning("Progressbar non setted in controller");
    }

    public void UpdateWithAnimation(int oldUserExperience, int currentUserExperience)
    {
        (currentExperienceVisual, this.currentUserExperience) = (oldUserExperience, currentUserExperience);
        // StartUpdateTween takes its range from the two fields, so they must be set before it
        // runs.
        if (!manualUpdate) StartUpdateTween(null);
    }

    /// <summary>Counts up to the player's experience, starting the bar anew at each level on the way.</summary>
    public void StartUpdateTween(Action? actionOnCompleted)
    {
        // A gain of 500 at 100 points a second takes 5 seconds, or 2 if longestAnimationSeconds is
        // 2. The absolute value keeps the time positive when experience drops.
        var seconds = Math.Min(
            Math.Abs(currentUserExperience - currentExperienceVisual) / progressBarAnimationSpeed, longestAnimationSeconds);
        Tween.Value(Node, currentExperienceVisual, currentUserExperience, seconds,
                value => currentExperienceVisual = (int)MathF.Round(value))
            .Eased(progressBarAnimationCurve)
            .OnStep(() => UpdateCounter(currentExperienceVisual))
            .OnComplete(actionOnCompleted);
    }

    protected override void OnEnable()
    {
        Levels.OnUserExperienceChanged += UserExperienceChanged;
        // Both fields start at the present total, so it is drawn without animation and a tween
        // started now has no distance to cover.
        UpdateCounter(currentExperienceVisual = currentUserExperience = Levels.TotalExperiencePoints);
    }

    protected override void OnDisable()
    {
        if (VEXManager.IsInstanceValid) Levels.OnUserExperienceChanged -= UserExperienceChanged;
    }

    private void UserExperienceChanged(int oldExperience, int experience, int oldLevel, int level) =>
        UpdateWithAnimation(oldExperience, experience);
}
