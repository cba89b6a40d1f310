-- Over a dungeon or the arena: the stage, the time left, the foes left, and the way out.

local Screen = require "ui.screen"
local class = require "core.class"
local screens = require "ui.screens"
local text = require "core.text"

local REFRESH_SECONDS, HURRY_SECONDS = 0.1, 10
local CALM, HURRIED = Native.Color(1, 1, 1), Native.Color(1, 0.45, 0.4)

local RunStatus = class(Screen, { layer = "hud" })

--- `run` is game.dungeon or game.arena.
function RunStatus:on_open(run)
    self.run = run
    self:on_click("Leave", function()
        screens.confirm({
            title = text.get("Turn back?"),
            message = text.get("There is no prize for leaving early."),
            yes = text.get("Leave"),
            no = text.get("Stay"),
            on_yes = run.leave,
        })
    end)
    self:every(REFRESH_SECONDS, self.refresh)
    -- At once when the clock stops, not with the next tick.
    self:listen("run_changed", self.refresh)
    self:refresh()
end

function RunStatus:refresh()
    if not self.run.is_running() then
        return
    end

    local status = self.run.status()
    local seconds = math.ceil(status.seconds)
    self:set_text("Plate/Title", status.title)
    self:set_text("Plate/Time/Count", ("%d:%02d"):format(seconds // 60, seconds % 60))
    self:get("Plate/Time/Count", "Label").Color = seconds <= HURRY_SECONDS and HURRIED or CALM
    self:set_text("Plate/Foes/Count", status.foes)
end

return RunStatus
