namespace Quillon.Desktop;

/// <summary>Every game's shot list, in menu order. A game adds its list here when it is built.</summary>
public static class ShotLists
{
    public static IReadOnlyList<ShotList> All(ScenesData scenes) =>
    [
        QuillonShots.List(scenes),
        VantorShots.List(scenes),
        BrimletShots.List(scenes),
        TesselonShots.List(scenes),
        MergaloShots.List(scenes),
        RicoletShots.List(scenes),
        CoilrunShots.List(scenes),
        JadeburstShots.List(scenes),
    ];
}
