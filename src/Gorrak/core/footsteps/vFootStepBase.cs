namespace Zelk;

/// <summary>Chooses the surface that answers a character's step.</summary>
public abstract class vFootStepBase : Component
{
    public ZelkAudioSurface? defaultSurface;
    public List<ZelkAudioSurface> customSurfaces = [];

    public virtual void SpawnSurfaceEffect(FootStepObject step)
    {
        foreach (var surface in customSurfaces)
        {
            if (ContainsTexture(step.name, surface))
            {
                surface.SpawnSurfaceEffect(step);
                return;
            }
        }
        defaultSurface?.SpawnSurfaceEffect(step);
    }

    // Every step of everyone asks this, so it walks the names itself rather than handing out a predicate.
    protected virtual bool ContainsTexture(string name, ZelkAudioSurface surface)
    {
        foreach (string texture in surface.TextureOrMaterialNames)
        {
            if (name.Contains(texture))
            {
                return true;
            }
        }
        return false;
    }

    public abstract void StepOnTerrain(FootStepObject step);

    public abstract void StepOnMesh(FootStepObject step);

    public abstract void PlayFootStepEffect();

    public virtual void PlayFootStep(ClipCue cue) { }

    public virtual void PlayFootStepLeft(ClipCue cue) { }

    public virtual void PlayFootStepRight(ClipCue cue) { }
}
