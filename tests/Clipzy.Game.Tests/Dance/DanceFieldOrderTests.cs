/*
 * Reads the fields of each dance type by reflection and compares their declaration order with a
 * fixed list. FieldName first maps each declared field to the name it stands for in that list, so
 * a field may become a property without failing the test. Fields not in the list are ignored, but
 * a listed one that is missing, moved or matched twice fails.
 */
using System.Reflection;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Dance;

/// <summary>
/// The dance types keep their fields in the game's established order, the order stored records write them
/// in; fields added since may sit anywhere between them.
/// </summary>
public sealed class DanceFieldOrderTests
{
    /// <summary>
    /// The order within each array is what is tested. Adding a name here makes that field part of
    /// the checked order.
    /// </summary>
    public static TheoryData<Type, string[]> DocumentedFields => new()
    {
        { typeof(SwipeManager), new[] { "experimental", "minimumPointsToRecognize", "zCoordinate", "isEnabled", "minimumRecognizeScore", "Particles", "_virtualKeyPosition", "_strokePoints", "_drawedFigure", "checkMethod", "_current_coroutine", "_listener", "_waitSwipeName", "_waitForSwipe", "_instance" } },
        { typeof(SwipeExperimental), new[] { "checkMethod", "longSwipes", "waitRecognizeTime" } },
        { typeof(CheckByTime), new[] { "condition", "time" } },
        { typeof(CheckByDistance), new[] { "condition", "startDistanceBetweenPoints", "normalDistanceBetweenPoints", "countOfStartPoints", "previousPosition", "countOfPoints" } },
        { typeof(AnimationNode), new[] { "triggerName", "duration", "timeCode" } },
        { typeof(MotionAnimation), new[] { "IDLE_STATE", "nodes" } },
        { typeof(AdditionalNodeInfo), new[] { "playedAnimationTime", "triggerName" } },
        { typeof(MotionController), new[] { "IDLE_STATE", "motionAnimation", "additionalInfo", "Animator", "timer", "curSwipe", "animatorTriggers", "swipeImages", "Instance", "t" } },
        { typeof(TutrlBtnCntroller), new[] { "Hero", "Swipe", "Move", "SwipeName", "miliSecs", "MoveBoolString", "timer", "timeWaiter" } },
    };

    [Theory]
    [MemberData(nameof(DocumentedFields))]
    public void Fields_are_declared_in_the_documented_order(Type type, string[] documented)
    {
        // DeclaredOnly leaves out inherited fields. Static is needed for constants such as
        // IDLE_STATE and for the Instance fields.
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        // A property's backing field, or a private field behind a read-only property, stands for the property.
        var declared = type.GetFields(all).OrderBy(f => f.MetadataToken).Select(f => FieldName(f.Name, documented)).ToList();

        // Presence is checked first, so a missing field is reported by name and not just as a
        // difference between two lists.
        Assert.All(documented, name => Assert.Contains(name, declared));
        // Reflection promises no order of its own; the sort by metadata token above is what gives
        // declaration order.
        Assert.Equal(documented, declared.Where(documented.Contains));
    }

    private static string FieldName(string field, string[] documented)
    {
        // An auto-property's field is named like <Particles>k__BackingField, and the part between
        // the brackets is the property name.
        if (field.StartsWith('<')) return field[1..field.IndexOf('>')];
        // A field listed under its own name, such as _instance, is kept as it is. Otherwise the
        // underscore is dropped and case ignored, so _particles would stand for Particles.
        if (!documented.Contains(field) && field.StartsWith('_')
            && documented.FirstOrDefault(d => string.Equals(d, field[1..], StringComparison.OrdinalIgnoreCase)) is { } named)
            return named;
        return field;
    }
}
