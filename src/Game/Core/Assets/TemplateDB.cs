/*
 * Looks a template up by name through AddressableManager and, when that gives nothing, logs an
 * error and returns the packaged fallback. Callers therefore get null only when the fallback is
 * missing as well.
 */
using Engine;
using Engine.Assets;
using Game.Core.Log;

namespace Game.Core.Assets;

/// <summary>Templates by name through the addressable loader, with a placeholder when a name is not found.</summary>
public static class TemplateDB
{
    public const string FallbackTemplate = "Temporary_Object_1x1";

    public static ObjectTemplate? GetTemplate(string templateName)
    {
        var manager = AddressableManager.GetInstance();
        var template = manager?.LoadAsset<ObjectTemplate>(templateName);
        if (template is null && !string.IsNullOrEmpty(templateName)) template = manager?.LoadAsset<ObjectTemplate>(templateName);
        if (template is not null) return template;
        // Loaded through Resources, not the addressable manager, so it works even without a
        // manager instance.
        var fallback = Resources.Load<ObjectTemplate>(FallbackTemplate);
        ILog.Error("Could not find a prefab to load with the name :" + templateName, string.Empty);
        return fallback;
    }
}
