-- Steps for the fruit game, whose fruits and buttons are sprites before a camera of its own.

local steps = require "lib.steps"

local orchard = {}

local function screen_point(object)
    local point = Native.Camera.Main:WorldToScreen(object.Transform.Position)
    return { x = point.x, y = point.y }
end

local function manager()
    return wait_for("XiGuaGame"):GetComponent("BigWatermelonMgr")
end

--- Answers the game's manager.
function orchard.enter()
    steps.choose("Orchard")
    wait_for("XiGuaGame")
    wait_gone("Curtain")
    return manager()
end

function orchard.click(path)
    press(screen_point(wait_for(path)))
end

--- Drags the next fruit to the screen column `x` and lets go, unless the round ends first.
function orchard.drop(x)
    local round = manager()
    wait_until(function()
        return round.curFruit or round.IsPause
    end, "the next fruit")
    if not round.IsPause then
        local from = screen_point(round.curFruit)
        drag(from, { x = x, y = from.y - 50 }, 0.15)
    end
end

return orchard
