namespace Runtime.Scene;

/// <summary>A component whose subtree the renderer keeps in a layer of its own (a root canvas); told when something in it changed.</summary>
internal interface ILayerOwner
{
    void MarkLayerChanged();
}
