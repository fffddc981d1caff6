namespace Tumblekeep.Game.Meta;

/// <summary>Names the scene in which a mission counts: the menus or a fight.</summary>
public sealed class MissionType : DataAsset;

/// <summary>Names something that happens in the game, for missions to count.</summary>
public sealed class MissionEvent : DataAsset;

/// <summary>A goal that counts events of one kind and pays its rewards when claimed.</summary>
public abstract class AbstractMission : DataAsset
{
    public enum MissionStatus { Active, NonClaimed, Completed }

    public MissionType missionType = null!;
    public int amount = 1;
    public string title = null!;
    public string description = "";
    public Sprite? icon;
    public List<ItemAmount> rewards = [];

    private int currentAmount;
    private MissionStatus _status;
    private bool listening;
    private Action? statusChangedAction;

    /// <summary>Goes on growing past <see cref="amount"/>.</summary>
    public int CurrentAmount => currentAmount;

    public MissionStatus Status
    {
        get => _status;
        set
        {
            _status = value;
            statusChangedAction?.Invoke();
        }
    }

    public void Init(Action statusChangedAction) => this.statusChangedAction = statusChangedAction;

    /// <summary>Listens if the mission counts in the scene of that type, and stops listening otherwise.</summary>
    public void CheckToStartListening(MissionType? missionType)
    {
        if (missionType != this.missionType)
        {
            listening = false;
            EndListening();
            Debugger.LogDebug($"End listening mission {name}");
        }
        else if (listening)
        {
            Debugger.LogInfo($"Mission {name} already listening. Skipping.");
        }
        else
        {
            listening = true;
            StartListening();
            Debugger.LogDebug($"Start listening mission {name}");
        }
    }

    /// <summary>Takes the player to where the mission can be done.</summary>
    public abstract void GoAction();

    public virtual void MeetRequirement()
    {
        Debugger.LogInfo($"Mission {name} meet requirement, current amount {currentAmount}");
        AddAmount();
    }

    public virtual float GetCompletedPercentage() => (float)currentAmount / amount;

    public bool Claim()
    {
        if (Status != MissionStatus.NonClaimed) return false;
        foreach (var reward in rewards) reward.Grant();
        Debugger.LogInfo($"Mission {name} completed");
        Status = MissionStatus.Completed;
        SavedDataManager.SaveNow();
        return true;
    }

    public void SetDataFromSave(MissionData missionData) => (currentAmount, Status) = (missionData.currentAmount, missionData.status);

    public MissionData GetDataToSave() => new() { currentAmount = currentAmount, status = Status };

    protected abstract void StartListening();

    protected abstract void EndListening();

    /// <summary>Closes the mission popup, then opens the windows in order.</summary>
    protected static void GoTo(params ReadOnlySpan<WindowId> windows)
    {
        WindowManager.Instance.ClosePopup(WindowId.MissionPopup);
        foreach (var window in windows)
            WindowManager.Instance.NavigateTo(window);
    }

    protected override void Validate(Action<string> fault)
    {
        if (amount < 1) fault("needs an amount of 1 or more");
    }

    private void AddAmount()
    {
        currentAmount++;
        CheckRequirementCompletion();
        SavedDataManager.SaveNow();
    }

    private void CheckRequirementCompletion()
    {
        if (currentAmount < amount || Status != MissionStatus.Active) return;
        Status = MissionStatus.NonClaimed;
        Debugger.LogInfo($"Mission {name} non claimed");
    }
}
