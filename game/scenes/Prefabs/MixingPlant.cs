namespace Roadside.Game;

/// A mixing plant as the loader's task sees it: the drop zone over the hopper (named "Box"), the
/// heap that grows in the hopper, the conveyor's pour and the mix rising in the tank, and the
/// chute's pour of finished mix.
public sealed record MixingPlant(SceneObject Root, SceneObject Box, SceneObject Heap, SceneObject ConveyorPour, SceneObject Mix,
    SceneObject ChutePour);
