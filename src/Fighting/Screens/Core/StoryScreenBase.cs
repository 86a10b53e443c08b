namespace ArenaSaga.Fighting.Screens;

/// <summary>The base of the story screens (opening, victory, defeat): they move the story on with <see cref="GoToNextScreen"/>.</summary>
public abstract class StoryScreenBase : FrameworkScreen
{
    /// <summary>Goes to the screen that follows this one in the story: the battle after the opening, the next stage after a victory, the main menu after a defeat.</summary>
    public virtual void GoToNextScreen() => Framework.GoToNextStoryScreen(this);
}
