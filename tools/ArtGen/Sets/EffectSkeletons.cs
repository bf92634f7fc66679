/*
 * Writes two skeleton files as hand-built JSON. Write creates the folder, saves the text from Star
 * and StepShow, and returns both paths without root or extension. Star is a constant text, while
 * StepShow appends its repeated parts in loops and so must place commas and closing brackets
 * itself. Sprite names in the text have to match the atlas each skeleton points to: BoardEffects
 * for the star, MultiStepCard for the steps.
 */
using System.Text;

namespace ArtGen.Sets;

/// <summary>
/// Skeleton files (engine skeleton format) under "Anim/Skeletons/": "GoodJobStar" plays "Star" (the good-job star
/// pops in, spins and fades); "StepMatchShow" plays "show2".."show5" (step n-1's icon gives way to step n's).
/// Written as fixed text, so the output is byte-identical run to run.
/// </summary>
public static class EffectSkeletons
{
    public const string Folder = "Anim/Skeletons";
    public const string GoodJobStar = Folder + "/GoodJobStar";
    public const string StepMatchShow = Folder + "/StepMatchShow";

    public static IReadOnlyList<string> Write(string contentRoot)
    {
        var dir = Path.Combine(contentRoot, Folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(contentRoot, GoodJobStar + ".json"), Star());
        File.WriteAllText(Path.Combine(contentRoot, StepMatchShow + ".json"), StepShow());
        return [GoodJobStar, StepMatchShow];
    }

    /// <summary>
    /// The star overshoots to 1.3 at 0.2 s, settles at 1 by 0.35 s as its turn ends, holds, and
    /// fades from 0.7 s to the end. The flash grows and vanishes within the first 0.3 s. The blank
    /// line before the closing quotes gives the file its final newline.
    /// </summary>
    private static string Star() =>
        """
        {
          "name": "GoodJobStar",
          "scale": 0.01,
          "atlas": "../../Atlas/BoardEffects.json",
          "bones": [
            { "name": "root" },
            { "name": "flash", "parent": "root" },
            { "name": "star", "parent": "root" }
          ],
          "slots": [
            { "name": "flashSlot", "bone": "flash", "attachment": "target_hit_flash" },
            { "name": "starSlot", "bone": "star", "attachment": "star" }
          ],
          "skins": [
            { "name": "default", "attachments": {
              "flashSlot": { "target_hit_flash": { "sprite": "target_hit_flash" } },
              "starSlot": { "star": { "sprite": "star" } }
            } }
          ],
          "animations": [
            { "name": "Star", "length": 1.0, "channels": [
              { "path": "star", "property": "scale.x", "interpolation": "linear", "keys": [[0, 0], [0.2, 1.3], [0.35, 1], [1.0, 1]] },
              { "path": "star", "property": "scale.y", "interpolation": "linear", "keys": [[0, 0], [0.2, 1.3], [0.35, 1], [1.0, 1]] },
              { "path": "star", "property": "rotation.z", "interpolation": "linear", "keys": [[0, -30], [0.35, 0], [1.0, 0]] },
              { "path": "starSlot", "property": "alpha", "interpolation": "linear", "keys": [[0, 1], [0.7, 1], [1.0, 0]] },
              { "path": "flash", "property": "scale.x", "interpolation": "linear", "keys": [[0, 0.2], [0.3, 1.6]] },
              { "path": "flash", "property": "scale.y", "interpolation": "linear", "keys": [[0, 0.2], [0.3, 1.6]] },
              { "path": "flashSlot", "property": "alpha", "interpolation": "linear", "keys": [[0, 1], [0.3, 0]] }
            ] }
          ]
        }

        """;

    private static string StepShow()
    {
        var sb = new StringBuilder();
        sb.Append("""
            {
              "name": "StepMatchShow",
              "scale": 0.01,
              "atlas": "../../Atlas/MultiStepCard.json",
              "bones": [
                { "name": "root" },
                { "name": "icon", "parent": "root" }
              ],
              "slots": [
                { "name": "iconSlot", "bone": "icon", "attachment": "step0" }
              ],
              "skins": [
                { "name": "default", "attachments": {
                  "iconSlot": {
            """);
        // A raw string literal leaves out the line break before its closing quotes, so it is added
        // here.
        sb.Append('\n');
        // One attachment per step, with a comma after each but the last, since JSON allows no
        // trailing comma.
        for (var i = 0; i < MultiStepCardAtlas.Steps; i++)
            sb.Append($"        \"step{i}\": {{ \"sprite\": \"step{i}\" }}{(i < MultiStepCardAtlas.Steps - 1 ? "," : "")}\n");
        sb.Append("      }\n    } }\n  ],\n  \"animations\": [\n");
        // Animation n goes from step n-2 to step n-1, counted from zero: show2 uses step0 and
        // step1, show5 uses step3 and step4. MultiStepCardAtlas.Steps must therefore be at least
        // 5.
        for (var n = 2; n <= 5; n++)
        {
            sb.Append($"    {{ \"name\": \"show{n}\", \"length\": 0.6, \"channels\": [\n");
            // The second number in each key is an index into names, so the new icon replaces the
            // old one at 0.25 s. That is the moment scale.x reaches 0 in the next channel, so the
            // swap happens while the icon has no width; move both keys together.
            sb.Append($"      {{ \"path\": \"iconSlot\", \"property\": \"attachment\", \"names\": [\"step{n - 2}\", \"step{n - 1}\"], \"keys\": [[0, 0], [0.25, 1]] }},\n");
            sb.Append("      { \"path\": \"icon\", \"property\": \"scale.x\", \"interpolation\": \"linear\", \"keys\": [[0, 1], [0.25, 0], [0.45, 1.2], [0.6, 1]] },\n");
            sb.Append("      { \"path\": \"icon\", \"property\": \"scale.y\", \"interpolation\": \"linear\", \"keys\": [[0, 1], [0.25, 1.1], [0.45, 1.2], [0.6, 1]] }\n");
            sb.Append(n < 5 ? "    ] },\n" : "    ] }\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }
}
