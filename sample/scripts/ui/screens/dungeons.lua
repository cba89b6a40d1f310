-- The dungeons that the party can enter.

local Screen = require "ui.screen"
local class = require "core.class"
local dungeon = require "game.dungeon"
local dungeons = require "server.dungeons"
local text = require "core.text"
local travel = require "game.travel"

local LOOKS = {
    Yard = { icon = "UI/Icons/target.png", line = "{0} waves, rich in experience" },
    Vault = { icon = "Image/Items/gold.png", line = "Every blow knocks coins loose" },
    Crypt = { icon = "UI/Icons/skull.png", line = "{0} layers down to the Bone King" },
    Tower = { icon = "UI/Icons/tower.png", line = "{0} floors, each one harder" },
}

local Dungeons = class(Screen)

function Dungeons:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Dungeons"))
    for _, offer in ipairs(dungeons.offers) do
        local card, look = self:add_copy("Panel/Offer", offer.name), LOOKS[offer.name]
        card:set_image("Icon", look.icon)
        card:set_text("Name", text.get(offer.row.name))
        card:set_text("Line", text.get(look.line, #offer.stages))
        card:set_text("Go/Text", text.get("Enter"))
        card:on_click("Go", function()
            if travel.is_possible() then
                dungeon.enter(offer)
            end
        end)
    end
end

return Dungeons
