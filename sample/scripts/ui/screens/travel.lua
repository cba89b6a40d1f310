-- Where the party can go from here: to the start of this map by either teleport, or to the other world map.

local Screen = require "ui.screen"
local class = require "core.class"
local config = require "config.init"
local text = require "core.text"
local travel = require "game.travel"
local world = require "game.world"

local VALE, CAVE = 1, 2

local Travel = class(Screen)

function Travel:on_open()
    local other_map = world.map_id() == VALE and CAVE or VALE
    self:set_text("Panel/Ribbon/Title", text.get("Travel"))
    self:offer("Fly", text.get("Fly to the start, hero by hero"), function()
        travel.teleport(world.battle().mapManager.mainMapRespawnPoint)
    end)
    self:offer("Recall", text.get("Blink to the start at once"), travel.recall)
    self:offer("Switch", text.get("Go to {0}", text.get(config.row("tb_map", other_map).name)), function()
        travel.switch_map(other_map)
    end)
end

function Travel:offer(name, caption, go)
    local button = self:child("Panel/Ways/" .. name)
    button:set_text("Text", caption)
    button:on_click(".", function()
        self:close()
        if travel.is_possible() then
            go()
        end
    end)
end

return Travel
