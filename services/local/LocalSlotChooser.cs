namespace ZirkPackage.Brasswick;

/// <summary>Shows the one saved game. It answers that game, a nameless new one, or null when cancelled.</summary>
public sealed class LocalSlotChooser : AnsweringScreen<LocalSlotChooser, SavedGame>
{
    public required Label title, description, written;
    /// <summary>What the choice would replace, when it replaces anything.</summary>
    public required Label consequence;
    public required SceneObject filled, empty;
    public required Button saveButton, loadButton;
    public required SceneObject deleteButton;

    SavedGame? _held;
    Func<bool>? _delete;

    /// <param name="delete">Given when saving; without it the game can only be loaded.</param>
    public void Ask(string heading, SavedGame? held, Func<bool>? delete, Action<SavedGame?> answer)
    {
        Await(answer);
        title.Text = heading;
        _delete = delete;
        Show(held);
    }

    public void OnButtonChoose()
    {
        Answer = _held ?? new SavedGame("");
        MenuManager.Instance.CloseMenu(Owner);
    }

    public void OnButtonDelete()
    {
        if (IsOpen && _delete?.Invoke() == true) Show(null);
    }

    void Show(SavedGame? held)
    {
        _held = held;
        bool isSaving = _delete is not null;
        filled.SetActive(held is not null);
        empty.SetActive(held is null);
        description.Text = held?.Description ?? "";
        written.Text = held is { Written.Ticks: > 0 } ? $"{held.Written:yyyy-MM-dd HH:mm}" : "";
        consequence.Owner.SetActive(held is not null);
        if (held is not null) consequence.Text = Localization.Get(isSaving ? "cloudSaveReplaces" : "cloudLoadReplaces");
        saveButton.Owner.SetActive(isSaving);
        deleteButton.SetActive(isSaving && held is not null);
        loadButton.Owner.SetActive(!isSaving);
        loadButton.Interactable = held is not null;
    }
}
