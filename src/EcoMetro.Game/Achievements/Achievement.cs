namespace EcoMetro.Game.Achievements;

/// <summary>One row of the achievements table: what the page shows and when it is earned.</summary>
public sealed record Achievement(string Id, string Title, string Description, AchievementCondition Condition);
