/*
 * Makes scene objects from templates found by TemplateDB, each method building on the one before
 * it.
 */
using System.Numerics;
using Engine;
using Game.Core.Singletons;

namespace Game.Core.Assets;

/// <summary>Copies of templates by name, at the origin or at a given place.</summary>
public sealed class Globals : Singleton<Globals>
{
    public static SceneObject? CreateFromObject(ObjectTemplate? template)
    {
        if (template is null) return null;
        var copy = Instantiate(template);
        // Any placement the copy took from its template is replaced, so each copy starts from the
        // same pose.
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.Rotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>
    /// An unknown name still yields a copy of the fallback template; null comes back only when that
    /// is missing too.
    /// </summary>
    public static SceneObject? CreateFromTemplate(string templateName) => CreateFromObject(TemplateDB.GetTemplate(templateName));

    public static SceneObject? CreateFromTemplateAt(string templateName, float x, float y, float z)
    {
        var copy = CreateFromTemplate(templateName);
        if (copy is not null) copy.Transform.Position = new Vector3(x, y, z);
        return copy;
    }
}
