/*
 * Names the screen edge HouseAdMediation lays its horizontally centred banner against, within the
 * safe area.
 */
namespace Quiverline.Game.Services.StandIns;

public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
