using Veltmark.Game.Flow;

namespace Veltmark.Game.Progression.Awards;

/// <summary>A checker with its own congratulation panel, which stops the battle until its OK is pressed.</summary>
public abstract class AchievementPanel : Component
{
    [Setting]
    public AchievementSCR? achiSCR;

    /// <summary>The panel's title: the achievement's name.</summary>
    [Setting]
    public Label? m_TextComponent;

    [Setting]
    public SceneObject? congratPanel;

    [Setting]
    public SceneObject? okBTN;

    [Copied]
    private InGameMenu? inGameMenu;

    /// <summary>The profile's values: the scene's holder, or one of this checker's own.</summary>
    protected AchievementSCR Holder => achiSCR ??= Scene.Find<AchievementSCR>() ?? Object.Add<AchievementSCR>();

    /// <summary>The OK button: stores the profile and lets the battle go on at the chosen speed.</summary>
    public void ClosePanel()
    {
        Holder.SaveAllAchi();
        congratPanel?.Active = false;
        okBTN?.Active = false;
        Time.Scale = inGameMenu?.jatekSebesseg ?? 1;
    }

    /// <summary>Announces an achievement and stops the battle; without a panel to close, it is only counted.</summary>
    protected void Unlock(string title)
    {
        if (congratPanel is null)
            return;

        m_TextComponent?.Text = title;
        Time.Scale = 0;
        congratPanel.Active = true;
        okBTN?.Active = true;
    }

    protected void FindMenu() => inGameMenu = Scene.Locate(ScenePaths.MenuButton)?.Get<InGameMenu>();
}
