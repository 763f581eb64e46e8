namespace Dustroad.Engine.Scenes;

/// <summary>Finds objects and behaviours, parents before children.</summary>
public static class SceneSearch
{
    public static T? Get<T>(this SceneObject self) where T : class
    {
        for (var i = 0; i < self.Behaviours.Count; i++)
        {
            if (self.Behaviours[i] is T match)
                return match;
        }
        return null;
    }

    /// <summary>On the object itself or the nearest parent that has one.</summary>
    public static T? GetAbove<T>(this SceneObject self) where T : class => self.Get<T>() ?? self.Parent?.GetAbove<T>();

    /// <summary>On the object itself and everything below it.</summary>
    public static IEnumerable<T> GetAllBelow<T>(this SceneObject self, bool includeInactive = false) =>
        self.SelfAndBelow().Where(each => includeInactive || each.IsActive)
            .SelectMany(each => each.Behaviours.OfType<T>());

    public static IEnumerable<SceneObject> SelfAndBelow(this SceneObject self) =>
        self.Children.SelectMany(SelfAndBelow).Prepend(self);

    public static IEnumerable<T> FindAll<T>(this SceneSet scenes, bool includeInactive = false) =>
        scenes.Roots.SelectMany(root => root.GetAllBelow<T>(includeInactive));

    public static T? Find<T>(this SceneSet scenes, bool includeInactive = false) where T : class =>
        scenes.FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The first active object with the tag.</summary>
    public static SceneObject? FindTagged(this SceneSet scenes, string tag) =>
        scenes.Roots.SelectMany(SelfAndBelow).FirstOrDefault(each => each.Tag == tag && each.IsActive);
}
