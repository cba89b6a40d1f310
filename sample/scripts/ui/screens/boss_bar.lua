-- A big boss's portrait, its current health bar and the number of bars that it has left.

local Screen = require "ui.screen"
local class = require "core.class"
local config = require "config.init"
local portraits = require "ui.portraits"
local text = require "core.text"

-- By the number of bars left; any more take the last colour.
local BAR_COLOURS = { Native.Color(0.93, 0.3, 0.27), Native.Color(1, 0.62, 0.22), Native.Color(0.68, 0.45, 0.95) }
local NO_BAR = Native.Color(0, 0, 0, 0)

local BossBar = class(Screen, { layer = "hud" })

local function colour_of(bars_left)
    return BAR_COLOURS[math.min(bars_left, #BAR_COLOURS)] or NO_BAR
end

local function last_bar_of(monster_id)
    for _, boss in ipairs(config.rows("tb_boss")) do
        if boss.biology == monster_id then
            local bar = config.row("tb_boss_attr", boss.attr_id)
            while bar.next ~= 0 do
                bar = config.row("tb_boss_attr", bar.next)
            end
            return bar.hp_lv
        end
    end
    return 1
end

--- `fight` is { monster, bar, share }, which game.bosses keeps up to date.
function BossBar:on_open(fight)
    self.fight, self.last_bar = fight, last_bar_of(fight.monster.id)
    self:set_text("Plate/Name", text.get(fight.monster.name))
    self:set_image("Plate/Portrait", portraits.of_model(fight.monster.head))
    self:listen("boss_hit", self.refresh)
    self:refresh()
end

function BossBar:refresh()
    local bars_left = self.last_bar - self.fight.bar + 1
    self:set_text("Plate/Count", "x" .. bars_left)
    self:get("Plate/Bar", "Slider").Value = self.fight.share
    self:get("Plate/Bar/Track/Fill", "Image").Color = colour_of(bars_left)
    self:get("Plate/Bar/Track", "Image").Color = colour_of(bars_left - 1)
end

return BossBar
